/*
 * Checks a stage's music and sound effects by running small scenes headless and reading back the
 * recorded plays. LoadStage sets the sound switch and stage number, loads a scene named after the
 * stage and runs one frame. The tests then call a player directly or by message, step more frames,
 * and compare the recorded plays or the current volume. Index is static, so LoadStage writes both
 * values on each call and does not rely on what an earlier test left there.
 */
using PumloTruck.Game.Tests.Support;
using PumloTruck.Platform.Audio;

namespace PumloTruck.Game.Tests;

public sealed class SoundTests : IDisposable
{
    private readonly GameFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// The switch and the number are written before the load, because the music starts within the
    /// single step and depends on both: stage 2 with sound on gives bgm2 at volume 1, stage 7 with
    /// sound off gives bgm1 at 0. On return the music's own play is already recorded, so effect
    /// tests must leave it out of their counts.
    /// </summary>
    private void LoadStage(int stage, bool sound = true)
    {
        _fx.Sounds();
        Index.isSound = sound;
        Index.nowGameStageN = stage;
        _fx.LoadJson(StageParts.Scene(StageParts.Sound), "game" + stage);
        _fx.Step();
    }

    private AudioSource Music => _fx.Find("sound/bgm").GetComponent<AudioSource>()!;

    [Theory]
    [InlineData(1, true, "bgm1", 1f)]
    [InlineData(2, true, "bgm2", 1f)]
    [InlineData(20, true, "bgm2", 1f)]
    [InlineData(7, false, "bgm1", 0f)]
    public void A_stage_starts_its_music_by_the_stage_number(int stage, bool sound, string clip, float volume)
    {
        LoadStage(stage, sound);

        // Muted music is started as well, only at volume 0, so one play is expected in the
        // sound-off row too.
        var play = Assert.Single(_fx.Sounds().Plays);
        Assert.Equal((clip, volume, "sound/bgm"), (play.Clip, play.Volume, play.SourcePath));
        Assert.True(Music.IsPlaying);
    }

    [Fact]
    public void Music_does_not_start_by_itself_outside_a_stage()
    {
        _fx.Sounds();
        _fx.LoadJson(StageParts.Scene(StageParts.Sound), "title");
        _fx.Step(3);

        Assert.Empty(_fx.Sounds().Plays);
    }

    [Theory]
    [InlineData("set_stop", 10)]
    [InlineData("set_fadeOut", 50)]
    public void Fades_to_silence_take_a_fixed_number_of_frames(string message, int frames)
    {
        LoadStage(1);

        _fx.Find("sound/bgm").SendMessage(message);
        // Checking one frame early pins the exact length: with set_stop the volume is still above
        // 0.01 after 9 frames and exactly 0 after the 10th.
        _fx.Step(frames - 1);
        Assert.True(Music.Volume > 0.01f);
        _fx.Step();
        Assert.Equal(0f, Music.Volume);
        Assert.True(Music.IsPlaying, "a fade to silence leaves the music running");
    }

    [Fact]
    public void A_fade_in_after_a_stop_brings_the_music_back_in_50_frames()
    {
        LoadStage(2);
        _fx.Find("sound/bgm").SendMessage("set_stop");
        // Ten frames let the stop run to its end, so the fade-in begins from silence.
        _fx.Step(10);

        _fx.Find("sound/bgm").SendMessage("set_fadeIn");
        _fx.Step(49);
        Assert.True(Music.Volume < 1f);
        _fx.Step();
        Assert.Equal(1f, Music.Volume);
        // Still a single play: the fade raises the volume of the clip that kept running and does
        // not start it again.
        Assert.Single(_fx.Sounds().Plays);
    }

    [Fact]
    public void Fades_run_while_the_game_is_paused()
    {
        LoadStage(1);
        // A fade driven by scaled game time would stand still at scale 0 and fail the check after
        // 50 frames.
        _fx.Runtime.Time.TimeScale = 0;
        try
        {
            _fx.Find("sound/bgm").SendMessage("set_fadeOut");
            _fx.Step(50);
            Assert.Equal(0f, Music.Volume);
        }
        finally
        {
            _fx.Runtime.Time.TimeScale = 1;
        }
    }

    [Fact]
    public void A_fade_in_with_sound_switched_off_stays_silent()
    {
        LoadStage(1);
        _fx.Find("sound/bgm").SendMessage("set_fadeOut");
        _fx.Step(50);
        // Sound goes off only once the music is already silent, so the fade-in itself has to
        // respect the switch. The 60 frames below outlast the 50 that a full fade-in takes.
        Index.isSound = false;

        _fx.Find("sound/bgm").SendMessage("set_fadeIn");
        _fx.Step(60);

        Assert.Equal(0f, Music.Volume);
    }

    [Theory]
    [InlineData("sound/se", "s2", true)]
    [InlineData("sound/se", "s13", true)]
    [InlineData("sound/se", "v0_1", false)]
    [InlineData("sound/se", "S2", false)]
    [InlineData("sound/sePumolo", "v0_1", true)]
    [InlineData("sound/sePumolo", "v0_3", true)]
    [InlineData("sound/sePumolo", "s2", false)]
    public void Effect_players_play_only_the_names_of_their_own_list(string player, string name, bool plays)
    {
        LoadStage(3);
        var before = _fx.Sounds().Plays.Count;

        _fx.Find(player).GetComponent<SoundSE>()!.set_se(name, 0.4f);

        // Skipping the earlier plays drops the stage music, leaving what this one call started.
        // Names are matched by case: s2 plays on sound/se, S2 does not.
        var played = _fx.Sounds().Plays.Skip(before).ToArray();
        if (!plays)
        {
            Assert.Empty(played);
            return;
        }
        var play = Assert.Single(played);
        Assert.Equal((name, 0.4f, player), (play.Clip, play.Volume, play.SourcePath));
    }

    [Fact]
    public void Effects_overlap_on_one_player()
    {
        LoadStage(3);
        var se = _fx.Find("sound/se").GetComponent<SoundSE>()!;

        se.set_se("s2", 1);
        se.set_se("s2", 1);

        // Sounding holds the plays still running, so a count of 2 shows that the second call did
        // not cut off the first.
        Assert.Equal(2, _fx.Sounds().Sounding.Count(p => p.Clip == "s2"));
    }

    [Fact]
    public void With_sound_switched_off_no_player_sounds()
    {
        LoadStage(3, sound: false);
        // Not zero even with sound off, since the muted music counts as a play. The test therefore
        // compares counts before and after.
        var before = _fx.Sounds().Plays.Count;

        _fx.Find("sound/se").GetComponent<SoundSE>()!.set_se("s13", 1);
        _fx.Find("sound/sePumolo").GetComponent<SoundSE>()!.set_se("v0_1", 1);
        _fx.Step(10);
        _fx.Find("sound/seObj").GetComponent<SoundSEObj>()!.set_se("s9_1", 1);

        Assert.Equal(before, _fx.Sounds().Plays.Count);
    }

    [Theory]
    [InlineData(0.04f, 1)]
    [InlineData(0.05f, 2)]
    public void Impacts_follow_each_other_more_than_four_hundredths_apart(float gap, int plays)
    {
        LoadStage(3);
        StepTo(1f);
        var obj = _fx.Find("sound/seObj").GetComponent<SoundSEObj>()!;

        obj.set_se("s9_0", 0.5f);
        // The frame length is the gap between the two impacts. At 0.04 the second is dropped,
        // leaving 1 play; at 0.05 it is heard, giving 2.
        _fx.Runtime.Frame(_fx.Input, gap);
        obj.set_se("s9_2", 0.5f);

        Assert.Equal(plays, _fx.PlayedFrom("sound/seObj").Length);
    }

    [Fact]
    public void An_impact_that_plays_nothing_does_not_restart_the_interval()
    {
        LoadStage(3);
        StepTo(1f);
        var obj = _fx.Find("sound/seObj").GetComponent<SoundSEObj>()!;

        obj.set_se("s9_0", 1);
        _fx.Runtime.Frame(_fx.Input, 0.03f);
        obj.set_se("s9_1", 1);
        // Both calls come 0.03 after s9_0 and stay silent. The s9_1 below comes at 0.05 after s9_0
        // and plays; had a silent call restarted the interval, only 0.02 would have passed and it
        // would be dropped.
        obj.set_se("s9_7", 1);
        _fx.Runtime.Frame(_fx.Input, 0.02f);
        obj.set_se("s9_1", 1);

        Assert.Equal(["s9_0", "s9_1"], _fx.PlayedFrom("sound/seObj"));
    }

    // Frame times that land on exact binary fractions, so the interval edge is compared as written.
    private void StepTo(float time)
    {
        while (_fx.Runtime.Time.FrameTime < time) _fx.Runtime.Frame(_fx.Input, 0.25f);
    }
}
