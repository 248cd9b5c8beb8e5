/*
 * Tests how the hero reacts to contacts, jumps, falls, retry zones and stars, through voices,
 * faces, effects and messages. The constructor loads a stage without gravity and puts the hero
 * just above the ground; HitWall then rolls it into a wall whose name and tag are set for the
 * case, and Jump lifts it off the ground and back. Several reactions have a waiting time, so the
 * pauses between actions are part of what is tested. The flags isSnow and isGaming1 are static and
 * are set through their types.
 */
using System.Numerics;
using PumloTruck.Game.Tests.Support;
using PumloTruck.Platform.Animation;
using PumloTruck.Platform.Diagnostics;
using PumloTruck.Platform.Physics;
using PumloTruck.Platform.Rendering;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Game.Tests;

public sealed class MainCharacterTests : IDisposable
{
    // The character floats (no gravity) a hair above a long ground, near enough to stand on it; a wall
    // 2 units to its right takes the contacts.
    private const string Stage = """
        { "name": "templates", "children": [
            { "name": "puff", "components": [ { "type": "SpriteRenderer", "SortingLayerName": "Default" } ] } ] },
        { "name": "box", "children": [
            { "name": "pumolo", "tag": "pumolo", "layer": "pumolo", "position": [0, 5], "components": [
                { "type": "Rigidbody2D", "GravityScale": 0, "Mass": 1, "UseAutoMass": false, "AllowSleep": false },
                { "type": "CircleCollider2D", "Radius": 0.5 },
                { "type": "CharaPumlo", "groundLayers": ["ground"], "particle": "@templates/puff" } ],
              "children": [ { "name": "pumolo", "components": [ { "type": "Animator" } ] } ] },
            { "name": "ground", "layer": "ground", "position": [0, -1], "components": [ { "type": "BoxCollider2D", "Size": [60, 1] } ] },
            { "name": "wall", "position": [3, 1], "components": [ { "type": "BoxCollider2D", "Size": [1, 3] } ] } ] }
        """;

    /// <summary>
    /// The ground's top is at y -0.5 and the ball's radius is 0.5, so at 0.1 it hovers 0.1 above
    /// the ground: near enough to stand, but without a contact that would add a voice.
    /// </summary>
    private static readonly Vector3 OnGround = new(0, 0.1f, 0);
    private static readonly Vector3 InAir = new(0, 5, 0);

    private readonly GameFixture _fx = new();
    private readonly GameObject _wall;

    public MainCharacterTests()
    {
        Log.ClearMemory();
        _fx.Sounds();
        _fx.LoadJson(StageParts.Scene(StageParts.Sound, Stage), "game4");
        _fx.AddReceivers();
        _fx.UseAnimator("box/pumolo/pumolo", "pumolo");
        _wall = _fx.Find("box/wall");
        Pumolo.Transform.Position = OnGround;
        // Past the first half second of the run: the hit face's rate limit counts from time 0.
        _fx.StepSeconds(0.6f);
    }

    public void Dispose() => _fx.Dispose();

    private GameObject Pumolo => _fx.Find("box/pumolo");
    private CharaPumlo Chara => Pumolo.GetComponent<CharaPumlo>()!;
    /// <summary>
    /// The animator sits on a child with the same name as its parent, hence the doubled path.
    /// </summary>
    private Animator Face => _fx.Find("box/pumolo/pumolo").GetComponent<Animator>()!;
    private string[] Voices => _fx.PlayedFrom("sound/sePumolo");

    /// <summary>Rolls the character along the ground into the wall, <paramref name="gap"/> away, at <paramref name="speed"/>.</summary>
    private void HitWall(float speed, string name = "block", string tag = GameObject.Untagged, float seconds = 1.6f, float gap = 2)
    {
        _wall.Name = name;
        _wall.Tag = tag;
        // The wall's left face is at x 2.5, so the ball touches it with its centre at 2. Starting
        // at 2 - gap makes the time to contact gap / speed: 2 / 1.5 = 1.33 s for the slowest case,
        // within the default 1.6 s.
        Pumolo.Transform.Position = OnGround + new Vector3(2 - gap, 0, 0);
        var body = Pumolo.GetComponent<Rigidbody2D>()!;
        body.Velocity = new Vector2(speed, 0);
        _fx.StepSeconds(seconds);
        // Stops the rebound, so that the hero does not drift into further contacts afterwards.
        body.Velocity = Vector2.Zero;
    }

    private void Jump()
    {
        // One step in the air and one back on the ground, so that the character notices leaving
        // the ground and can do so again next time.
        Pumolo.Transform.Position = InAir;
        _fx.Step();
        Pumolo.Transform.Position = OnGround;
        _fx.Step();
    }

    /// <summary>
    /// The volumes fit (speed - 2) / 6, capped at 1: 2.5 gives 0.0833, 5 gives 0.5, 8 and 12 give
    /// 1, and 1.5 stays silent. A voice and a hit face are separate results: 2.5 has a voice
    /// without a face, a "boyonbo" a face without a voice.
    /// </summary>
    [Theory]
    [InlineData("block", "Untagged", 1.5f, null, 0f, false)]
    [InlineData("block", "Untagged", 2.5f, "v0_0_1", 0.0833f, false)]
    [InlineData("block", "Untagged", 8f, "v0_0_1", 1f, true)]
    [InlineData("block", "Untagged", 12f, "v0_0_1", 1f, true)]
    [InlineData("cart", "wagomo", 5f, "v0_0_0", 0.5f, true)]
    [InlineData("doduz_body", "doduz", 5f, "v0_0_0", 0.5f, true)]
    [InlineData("boyonbo", "Untagged", 5f, null, 0f, true)]
    [InlineData("b_hitSp", "Untagged", 5f, null, 0f, true)]
    [InlineData("burunpa", "Untagged", 30f, "v0_0_1", 1f, true)]
    [InlineData("burunpa", "Untagged", 30.5f, "v0_3", 1f, true)]
    public void Contacts_voice_by_what_was_hit_and_how_hard(string name, string tag, float speed, string? clip, float volume, bool hitFace)
    {
        var before = Chara.lapTime;
        HitWall(speed, name, tag);

        var voice = _fx.Sounds().Plays.Where(p => p.SourcePath == "sound/sePumolo").ToArray();
        if (clip == null) Assert.Empty(voice);
        else Assert.Equal((clip, volume), (Assert.Single(voice).Clip, MathF.Round(voice[0].Volume, 4)));
        // lapTime changes when a hit face is shown, so comparing it tells whether one was, even
        // after the face itself has gone.
        Assert.Equal(hitFace, Chara.lapTime != before);
        Assert.Equal(name == "boyonbo", Chara.isBoyonboJump);
    }

    [Fact]
    public void A_hard_contact_shows_the_hit_face()
    {
        // Contact comes at 2 / 6 = 0.33 s, so at 0.45 s the face is still showing.
        HitWall(6, seconds: 0.45f);
        Assert.Equal("pumolo_hit", Face.CurrentStateName);
    }

    [Fact]
    public void A_second_hard_contact_within_half_a_second_voices_without_a_new_hit_face()
    {
        HitWall(6, seconds: 0.4f);
        var firstHit = Chara.lapTime;
        Assert.Equal(["v0_0_1"], Voices);

        // The first contact came at about 0.33 s of a 0.4 s roll, and this one comes 0.5 / 3.5 =
        // 0.14 s into the next: about 0.21 s apart, inside the half second.
        HitWall(3.5f, seconds: 0.3f, gap: 0.5f);

        Assert.Equal(firstHit, Chara.lapTime);
        Assert.Equal(["v0_0_1", "v0_0_1"], Voices);
    }

    [Fact]
    public void Once_a_snowball_sticks_every_voiced_contact_is_the_soft_cry()
    {
        CharaPumlo.isSnow = true;
        HitWall(5, "burunpa");
        Assert.Equal(["v0_0_0"], Voices);
    }

    [Fact]
    public void Out_of_play_a_contact_only_shows_the_face()
    {
        GameCamera.isGaming1 = false;
        var before = Chara.lapTime;

        // The tag would bring a siren and a retry request during play, so the empty lists below
        // show that being out of play holds them back.
        HitWall(6, "zone", "pumoloRetrySe");

        Assert.NotEqual(before, Chara.lapTime);
        Assert.Empty(Voices);
        Assert.Empty(_fx.PlayedFrom("sound/se"));
        Assert.Empty(_fx.Received("sceneManager"));
        Assert.DoesNotContain(_fx.Scene.Roots, r => r.Name == "puff");
    }

    [Theory]
    [InlineData("pumoloRetry", 0)]
    [InlineData("pumoloRetrySe", 1)]
    public void A_retry_zone_asks_for_the_retry_button_once_while_it_shows(string tag, int sirens)
    {
        HitWall(2, "zone", tag);
        HitWall(2, "zone", tag);

        // The second contact comes while the button is still showing, so neither the request nor
        // the siren is repeated.
        Assert.Equal(["view_retryBtn"], _fx.Received("sceneManager"));
        Assert.Equal(sirens, _fx.PlayedFrom("sound/se").Count(c => c == "s11_1"));
    }

    [Theory]
    [InlineData("Untagged", 1)]
    [InlineData("snow", 0)]
    public void Contacts_leave_an_impact_effect_that_goes_after_a_second(string tag, int effects)
    {
        // Contact comes at 2 / 4 = 0.5 s, so the effect is about 0.1 s old at the first check and
        // about 1.15 s old at the last.
        HitWall(4, tag: tag, seconds: 0.6f);

        var puffs = _fx.Scene.Roots.Where(r => r.Name == "puff").ToArray();
        Assert.Equal(effects, puffs.Length);
        foreach (var puff in puffs)
        {
            // The template is on the "Default" layer, so this shows that the copy was moved to
            // another one.
            Assert.Equal("particle", puff.GetComponent<SpriteRenderer>()!.SortingLayerName);
            Assert.Equal(0f, puff.Transform.Position.Z);
            // The ball meets the wall at x 2.5, and the effect has to appear around that point and
            // not at the hero's centre.
            Assert.InRange(puff.Transform.Position.X, 2.3f, 2.7f);
        }
        _fx.StepSeconds(1.05f);
        Assert.DoesNotContain(_fx.Scene.Roots, r => r.Name == "puff");
    }

    [Fact]
    public void The_first_jump_is_silent_and_later_ones_cheer_at_most_once_a_second()
    {
        var voicesAfterEach = new List<int>();
        // The fourth jump comes 1.4 s after the last cheer but 0.7 s after the third jump, and
        // must be silent; the fifth follows after 1.2 s and cheers.
        foreach (var pause in (float[])[0, 1.2f, 0.7f, 0.7f, 1.2f])
        {
            _fx.StepSeconds(pause);
            Assert.Equal("pumolo_wait", Face.CurrentStateName);
            Jump();
            Assert.Equal("pumolo_jump", Face.CurrentStateName);
            voicesAfterEach.Add(Voices.Count(v => v == "v0_1"));
        }

        // The third jump, too soon to cheer, still restarts the one-second wait.
        Assert.Equal([0, 1, 1, 1, 2], voicesAfterEach);
    }

    [Fact]
    public void A_spring_from_a_bouncer_is_no_jump_to_cheer_about()
    {
        // Uses up the silent first jump, and the pause then outlasts the one-second limit, so that
        // the flag is the one reason left for silence.
        Jump();
        _fx.StepSeconds(1.2f);
        Chara.isBoyonboJump = true;

        Jump();

        Assert.Equal("pumolo_jump", Face.CurrentStateName);
        Assert.Empty(Voices);
    }

    [Fact]
    public void Leaving_the_ground_mid_hit_neither_jumps_nor_uses_up_the_first_jump()
    {
        // Sets the trigger directly, which brings up the hit face without a contact and its voice.
        Face.SetTrigger("evtHit");
        _fx.Step();
        Assert.Equal("pumolo_hit", Face.CurrentStateName);

        Jump();

        Assert.Equal("pumolo_hit", Face.CurrentStateName);
        Assert.True(Chara.isFirstJump);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fall_out_of_the_world_restarts_the_stage_after_3_2_seconds(bool inPlay)
    {
        GameCamera.isGaming1 = inPlay;
        Pumolo.Transform.Position = new Vector3(0, -30.5f, 0);
        _fx.Step();

        Assert.Equal(["s11"], _fx.PlayedFrom("sound/se"));
        var music = _fx.Find("sound/bgm").GetComponent<SoundBGM>()!;
        // The music is told to fade to silence, in or out of play.
        Assert.Equal((0.02f, 0f), (music.fadeN, music.nextVol));
        _fx.StepSeconds(3.1f);
        Assert.Empty(_fx.Received("Main Camera"));
        // 3.1 s is too early and 3.25 s is late enough, which brackets the 3.2 s delay.
        _fx.StepSeconds(0.15f);
        Assert.Equal(["touch_menuRetry2"], _fx.Received("Main Camera"));
        // Without gravity the hero stays at y -30.5, still below the limit, so this shows that the
        // restart is asked for once and not again each frame.
        _fx.StepSeconds(4);
        Assert.Equal(["touch_menuRetry2"], _fx.Received("Main Camera"));
    }

    [Fact]
    public void White_eyes_cry_once_until_they_go()
    {
        Chara.set_in_sirome();
        _fx.Step();
        Chara.set_in_sirome();
        _fx.Step();
        Assert.Equal("pumolo_sirome", Face.CurrentStateName);
        // Both calls are logged, but the cry comes once. After set_out_sirome a new call cries
        // again, which makes two voices for three calls.
        Assert.Equal(2, Log.Lines.Count(l => l == "白目をむく"));

        Chara.set_out_sirome();
        _fx.Step();
        Assert.Equal("pumolo_wait", Face.CurrentStateName);
        Chara.set_in_sirome();

        Assert.Equal(["v0_2", "v0_2"], Voices);
    }

    [Fact]
    public void A_collected_star_makes_the_character_glad()
    {
        Pumolo.SendMessage("hit_star");
        _fx.Step();
        Assert.Equal("pumolo_glad", Face.CurrentStateName);
    }
}
