/*
 * Checks the shipped prefabs in two ways. Prefab returns a template that is never placed, for
 * looking at parts, tags, triggers and references; Load puts copies in a scene above level ground,
 * where stepping the fixture runs their physics and animation. Load must come before Box or Pos,
 * which search that scene under its "box" object. The constructor sets the static
 * GameCamera.isGaming1, so the key-driven tilt has its effect in these tests.
 */
using System.Numerics;
using PumloTruck.Game.Tests.Support;
using PumloTruck.Platform.Animation;
using PumloTruck.Platform.Data;
using PumloTruck.Platform.Input;
using PumloTruck.Platform.Physics;
using PumloTruck.Platform.Rendering;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Game.Tests;

/// <summary>The shipped character, cart, goal, star and effect prefabs: their named parts, wiring and physics.</summary>
public sealed class PrefabKitTests : IDisposable
{
    // Level ground whose top is y = 0.
    private const string Floor = """
        { "name": "ground", "layer": "ground", "position": [0, -0.5],
          "components": [ { "type": "BoxCollider2D", "Size": [60, 1], "Friction": 0.6 } ] }
        """;

    private readonly GameFixture _fx = new();

    // In play, so the tilt pushes.
    public PrefabKitTests() => GameCamera.isGaming1 = true;

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// Each argument is the JSON text of one object and becomes a child of "box". With no arguments
    /// the scene holds only the fixed objects. The closing step runs a first frame, so tests begin
    /// with a scene already started.
    /// </summary>
    private void Load(params string[] boxed)
    {
        _fx.Sounds();
        _fx.LoadJson(StageParts.Scene(StageParts.Sound, Floor, """{ "name": "sceneManager" }""",
            "{ \"name\": \"box\", \"children\": [" + string.Join(",", boxed) + "] }"));
        _fx.Step();
    }

    /// <summary>
    /// The doubled dollar sign makes double braces the holes and leaves single braces as plain
    /// JSON.
    /// </summary>
    private static string At(string prefab, float x, float y) => $$"""{ "prefab": "{{prefab}}", "position": [{{x}}, {{y}}] }""";

    /// <summary>
    /// Paths use the name of the prefab's root, which can differ from the prefab's own: "goal" is
    /// found as course and "star_pendulum" as starPendulum.
    /// </summary>
    private GameObject Box(string path) => _fx.Find("box/" + path);

    private Vector2 Pos(string path) => Flat(Box(path).Transform.Position);

    /// <summary>
    /// Drops the depth, so distances are measured in the plane of play alone.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Parts are split at spaces, and a slash steps down to a child. The effects list none, so for
    /// them the loop is empty and only the root name is checked.
    /// </summary>
    [Theory]
    [InlineData("pumolo", "pumolo", "pumolo")]
    [InlineData("doduz", "doduz", "doduz_head doduz_arm1_L doduz_arm2_L doduz_arm1_R doduz_arm2_R doduz_foot2_L doduz_foot2_R")]
    [InlineData("wagomo", "wagomo", "axleL/wagomo_tire axleR/wagomo_tire areaObj")]
    [InlineData("wagomo_rock", "wagomo_rock", "rock")]
    [InlineData("goal", "course", "goalFloor/goalArea goalLooper goalLineL goalLineR")]
    [InlineData("star", "star", "ball shine")]
    [InlineData("star_pendulum", "starPendulum", "pin star/ball star/line")]
    [InlineData("fx_impact", "fx_impact", "")]
    [InlineData("fx_wheel_open", "fx_wheel_open", "")]
    [InlineData("fx_star_get", "fx_star_get", "")]
    [InlineData("fx_capsule_break", "fx_capsule_break", "")]
    public void A_prefab_loads_with_the_parts_the_game_looks_up(string prefab, string root, string parts)
    {
        var template = Prefab(prefab);

        Assert.Equal(root, template.Name);
        foreach (var part in parts.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            Assert.True(template.FindChild(part) != null, $"{prefab} has no part '{part}'");
    }

    [Theory]
    [InlineData("pumolo")]
    [InlineData("doduz")]
    [InlineData("wagomo")]
    public void Every_collider_of_a_character_carries_its_tag_and_layer(string character)
    {
        var template = Prefab(character);
        var layer = _fx.Runtime.Project.NameToLayer(character);

        var colliders = template.SelfAndDescendants().Where(o => o.GetComponent<Collider2D>() != null).ToList();
        // Assert.All passes on an empty list, so a character without colliders has to be caught
        // here.
        Assert.NotEmpty(colliders);
        Assert.All(colliders, o => Assert.Equal((character, layer), (o.Tag, o.Layer)));
    }

    [Theory]
    [InlineData("pumolo", "pumolo", "evtJump evtHit evtGlad evtSiromeIn evtSiromeOut")]
    [InlineData("doduz", "doduz_head", "evtJump evtTalk evtHit")]
    [InlineData("wagomo_rock", "rock", "evtOpen")]
    [InlineData("star", ".", "evtCapsule evtHit")]
    public void A_state_machine_knows_every_trigger_the_game_sets(string prefab, string part, string triggers)
    {
        // A dot stands for the prefab's root, which FindChild is not asked for, since it looks up
        // parts below it.
        var holder = part == "." ? Prefab(prefab) : Prefab(prefab).FindChild(part)!;
        var controller = holder.GetComponent<Animator>()?.Controller;

        Assert.NotNull(controller);
        foreach (var trigger in triggers.Split(' '))
            Assert.True(controller!.TryGetParameter(trigger, out var p) && p.Kind == AnimatorParameterKind.Trigger,
                $"{controller} has no trigger '{trigger}'");
    }

    [Theory]
    [InlineData("evtJump", "pumolo_jump")]
    [InlineData("evtHit", "pumolo_hit")]
    [InlineData("evtGlad", "pumolo_glad")]
    public void The_main_character_reacts_and_returns_to_waiting(string trigger, string state)
    {
        Load(At("pumolo", 0, 0.48f));
        var animator = Box("pumolo/pumolo").GetComponent<Animator>()!;
        Assert.Equal("pumolo_wait", animator.CurrentStateName);

        animator.SetTrigger(trigger);
        _fx.Step();
        Assert.Equal(state, animator.CurrentStateName);

        // Long enough for each of the three reactions to finish and hand back to waiting without
        // another trigger.
        _fx.StepSeconds(1.5f);
        Assert.Equal("pumolo_wait", animator.CurrentStateName);
        // Back in shape: only the idle breathing is left of the squash.
        var scale = Box("pumolo/pumolo").Transform.LocalScale;
        // Adds up how far both axes are from 1: a scale of 1.02 by 0.97 gives 0.05 and passes.
        Assert.InRange(MathF.Abs(scale.X - 1) + MathF.Abs(scale.Y - 1), 0, 0.06f);
    }

    [Fact]
    public void White_eyes_hold_until_they_are_called_off()
    {
        Load(At("pumolo", 0, 0.48f));
        var pumolo = Box("pumolo");
        var animator = Box("pumolo/pumolo").GetComponent<Animator>()!;

        // The message goes to the outer object, while the Animator read below sits on its child of
        // the same name.
        pumolo.SendMessage("set_in_sirome");
        // Twice the time in which the other reactions have ended, so a state that ran out by
        // itself would be noticed.
        _fx.StepSeconds(3);
        Assert.Equal("pumolo_sirome", animator.CurrentStateName);

        pumolo.SendMessage("set_out_sirome");
        _fx.Step();
        Assert.Equal("pumolo_wait", animator.CurrentStateName);
    }

    [Fact]
    public void The_cart_is_wired_to_its_own_wheels_marker_rock_and_effect()
    {
        var template = Prefab("wagomo");
        var cart = template.GetComponent<Wagomo>()!;

        // The order matters as well as the contents: the left wheel comes first, and its position
        // is checked next so that the names alone do not decide it.
        Assert.Equal([template.FindChild("axleL/wagomo_tire")!, template.FindChild("axleR/wagomo_tire")!], cart.tires);
        Assert.True(cart.tires[0].Transform.Position.X < cart.tires[1].Transform.Position.X, "element 0 is the left wheel");
        Assert.Same(template.FindChild("areaObj"), cart.areaObj);
        // Same compares object identity. It holds because one library serves the whole test and
        // gives the same template for a name each time.
        Assert.Same(Prefab("wagomo_rock"), cart.rockObj);
        Assert.Same(Prefab("fx_wheel_open"), cart.particle);
        Assert.All(cart.tires, t => Assert.Same(template.GetComponent<Rigidbody2D>(), t.GetComponent<HingeJoint2D>()!.ConnectedBody));
    }

    [Fact]
    public void A_stage_gives_the_goal_its_characters_by_overrides()
    {
        Load(At("pumolo", -6, 0.48f), At("wagomo", -10, 0.8f), At("doduz", -14, 0.41f), """
            { "prefab": "goal", "position": [6, 0], "override": {
                "goalFloor/goalArea": { "components": [ { "type": "GoalTrigger", "pumolo": "@box/pumolo", "wagomo": "@box/wagomo" } ] },
                "goalLooper": { "components": [ { "type": "GoalLooper", "pumolo": "@box/pumolo", "wagomo": "@box/wagomo", "doduz": "@box/doduz" } ] } } }
            """);

        var goal = Box("course/goalFloor/goalArea");
        var trigger = goal.GetComponent<GoalTrigger>()!;
        var looper = Box("course/goalLooper").GetComponent<GoalLooper>()!;
        Assert.Equal((Box("pumolo"), Box("wagomo")), (trigger.pumolo, trigger.wagomo));
        Assert.Equal((Box("pumolo"), Box("wagomo"), Box("doduz")), (looper.pumolo, looper.wagomo, looper.doduz));
        // The stage does not override goalLines, so this shows that the prefab's own wiring
        // survives an override of the same component.
        Assert.Equal([Box("course/goalLineL"), Box("course/goalLineR")], trigger.goalLines);
        Assert.True(goal.GetComponent<Collider2D>()!.IsTrigger);
        Assert.True(Box("course/goalLooper").GetComponent<Collider2D>()!.IsTrigger);
        Assert.True(looper.Transform.Position.X > goal.Transform.Position.X + 3, "the looper lies beyond the goal");
    }

    [Fact]
    public void A_star_has_a_solid_collider_of_its_own_and_a_hidden_shell()
    {
        var star = Prefab("star");
        var behaviour = star.GetComponent<CharaStar>()!;

        Assert.False(star.GetComponent<Collider2D>()!.IsTrigger);
        // The shell is inactive in the template, yet FindChild still returns it, so its collider
        // can be checked while hidden.
        Assert.False(star.FindChild("ball")!.ActiveSelf);
        Assert.NotNull(star.FindChild("ball")!.GetComponent<Collider2D>());
        Assert.Equal((Prefab("fx_star_get"), Prefab("fx_capsule_break")), (behaviour.ptObj1, behaviour.ptObj2));
    }

    [Fact]
    public void A_pendulum_star_swings_on_its_cord_and_drops_when_hit()
    {
        // The main character waits 6 units to the side, out of the star's way until it is moved
        // there below.
        Load(At("star_pendulum", 0, 4), At("pumolo", -6, 0.48f));
        var star = Box("starPendulum/star");
        var pin = Flat(Box("starPendulum/pin").Transform.Position);

        var swing = 0f;
        for (var frame = 0; frame < 120; frame++)
        {
            _fx.Step();
            swing = MathF.Max(swing, MathF.Abs(Flat(star.Transform.Position).X - pin.X));
            // Tested in each frame, not just at the end: the cord must keep its length of about
            // 1.6 throughout the swing.
            Assert.InRange(Vector2.Distance(Flat(star.Transform.Position), pin), 1.55f, 1.65f);
        }
        Assert.True(swing > 0.1f, "the drive sets it swinging");

        // The main character brushes it: the cord and pin go, and a bare star is collected at once.
        Box("pumolo").Transform.Position = star.Transform.Position - new Vector3(0.75f, 0, 0);
        _fx.Step(3);
        // The star reference is kept from before the hit, so its end shows as IsDestroyed. The pin
        // is looked up again under the parent, which stays.
        Assert.True(star.IsDestroyed && Box("starPendulum").FindChild("pin") == null, "the hit cuts the star loose and collects it");
    }

    [Theory]
    [InlineData("fx_impact")]
    [InlineData("fx_wheel_open")]
    [InlineData("fx_star_get")]
    [InlineData("fx_capsule_break")]
    public void An_effect_plays_at_once_and_clears_itself_within_a_second(string effect)
    {
        Load();
        // Plays a copy, because the effect destroys its own object when done and the template has
        // to remain.
        var copy = _fx.Scene.Instantiate(Prefab(effect), new Vector3(0, 1, 0));
        _fx.Step();
        Assert.True(copy.GetComponent<ParticleBurst>()!.IsPlaying);

        _fx.StepSeconds(1);
        Assert.True(copy.IsDestroyed);
    }

    [Fact]
    public void A_companion_dropped_into_the_locked_cart_opens_it_and_stays_aboard_when_the_cart_hits_a_kerb()
    {
        // The companion starts 2 units above the cart and falls in. The kerb's near face is at x =
        // 5.3 (5.6 less half of 0.6) and its top at 0.4.
        Load(At("wagomo", 0, 0.8f), At("doduz", 0, 2.8f), """
            { "name": "kerb", "layer": "ground", "position": [5.6, 0.2], "components": [ { "type": "BoxCollider2D", "Size": [0.6, 0.4] } ] }
            """);
        var cart = Box("wagomo").GetComponent<Wagomo>()!;
        var body = Box("wagomo").GetComponent<Rigidbody2D>()!;
        // The locked cart is kinematic and turns dynamic on opening, so the push further down has
        // to wait until then.
        Assert.Equal(RigidbodyType2D.Kinematic, body.BodyType);

        _fx.StepSeconds(3);
        Assert.True(cart.isFirstIn, "the companion's landing opens the cart");
        Assert.Equal(RigidbodyType2D.Dynamic, body.BodyType);
        AssertAboard();

        // As hard as the goal throws an empty cart back: about 6 u/s into the kerb, stopped dead.
        body.AddForce(new Vector2(1200, 0));
        _fx.StepSeconds(2);
        // The limit is 4 and not 5.3 because the position is the cart's centre, and its front
        // meets the kerb first.
        Assert.True(Pos("wagomo").X > 4, "the cart reached the kerb");
        AssertAboard();
    }

    private void AssertAboard()
    {
        // Measured from the cart's position, so it holds wherever the cart has rolled. The cart's
        // own isOnBigArea must agree with the distances.
        var offset = Pos("doduz") - Pos("wagomo");
        Assert.True(MathF.Abs(offset.X) < 1 && offset.Y is > 0 and < 1.2f, $"the companion sits in the tub (offset {offset})");
        Assert.True(Box("wagomo").GetComponent<Wagomo>()!.isOnBigArea());
    }

    [Fact]
    public void The_companion_holds_together_when_the_main_character_knocks_it_over()
    {
        Load(At("doduz", 1.5f, 0.41f), At("pumolo", -2, 0.48f));
        // Leaves out the root, since the distances below are measured from it.
        var parts = Box("doduz").SelfAndDescendants().Skip(1).ToList();
        var start = Pos("doduz");

        // Stays held through all 240 frames, driving the main character from x = -2 into the
        // companion at 1.5.
        _fx.Input.KeysHeld.Add(Key.Right);
        var farthest = 0f;
        for (var frame = 0; frame < 240; frame++)
        {
            _fx.Step();
            var body = Pos("doduz");
            // Keeps the largest distance of the whole run, so a part that strays and springs back
            // is still caught.
            farthest = MathF.Max(farthest, parts.Max(p => Vector2.Distance(Flat(p.Transform.Position), body)));
        }

        // Without this the next check could pass simply because the two never met.
        Assert.True(Vector2.Distance(Pos("doduz"), start) > 1, "the companion was knocked along");
        Assert.True(farthest < 1.5f, $"a part strayed {farthest:0.00} from the body");
    }

    // The templates as the game builds them from the shipped files (the fixture's own loader keeps its library private).
    private GameObject Prefab(string name) => (_prefabs ??= new PrefabLibrary(ContentPaths.Prefabs,
        new ComponentRegistry().Add(typeof(Component).Assembly).Add(GameSetup.GameAssembly), _fx.Runtime.Assets, _fx.Runtime.Project))
        .Get(name, nameof(PrefabKitTests), "$");

    /// <summary>
    /// Filled on the first call of Prefab and kept for the test. A new library for each call would
    /// load separate templates, and the identity checks on rock and effects would fail.
    /// </summary>
    private PrefabLibrary? _prefabs;
}
