/*
 * Tests the goal trigger, the looper that moves the parade back, and objects that vanish once the
 * goal is reached. Characters are placed by hand with Put, which steps the physics once so that
 * the trigger sees the entry or exit. What follows is read from the trigger's flags, the body
 * velocities, the messages received by sceneManager, the sounds and the evtPut count. A force
 * given during an entry shows in the velocity after one more step, which is why many tests call
 * Step again after Put.
 */
using System.Numerics;
using PumloTruck.Game.Tests.Support;
using PumloTruck.Platform.Physics;
using PumloTruck.Platform.Rendering;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Game.Tests;

public sealed class GoalTests : IDisposable
{
    // The goal spans x -3..3; the looper stands beyond it at x 10. The three characters float (no gravity)
    // on rows of their own so that they never touch each other: the hero at y -2, the cart at 0 (its marker
    // at 0.5), the companion at 2, aboard whenever it is above the cart.
    private const string Stage = Course + CompanionBall + "] }";

    /// <summary>
    /// Stops inside the children list of "box", after a comma. It is not valid on its own: a
    /// companion object and the closing brackets must follow.
    /// </summary>
    private const string Course = """
        { "name": "box", "children": [
            { "name": "course", "children": [
                { "name": "goalFloor", "children": [
                    { "name": "goalArea", "layer": "trigger", "components": [
                        { "type": "BoxCollider2D", "Size": [6, 6], "IsTrigger": true },
                        { "type": "GoalTrigger", "pumolo": "@box/pumolo", "wagomo": "@box/wagomo",
                          "goalLines": ["@box/course/goalFloor/line1", "@box/course/goalFloor/line2"] } ] },
                    { "name": "line1", "components": [ { "type": "SpriteRenderer", "Color": "#ff000080" } ] },
                    { "name": "line2", "components": [ { "type": "SpriteRenderer", "Color": "#00ff0080" } ] } ] },
                { "name": "goalLoop", "layer": "trigger", "position": [10, 0], "components": [
                    { "type": "BoxCollider2D", "Size": [2, 6], "IsTrigger": true },
                    { "type": "GoalLooper", "pumolo": "@box/pumolo", "wagomo": "@box/wagomo", "doduz": "@box/doduz" } ] } ] },
            { "name": "pumolo", "tag": "pumolo", "layer": "pumolo", "position": [-10, -2], "components": [
                { "type": "Rigidbody2D", "GravityScale": 0, "Mass": 10, "UseAutoMass": false, "AllowSleep": false },
                { "type": "CircleCollider2D", "Radius": 0.5 } ] },
            { "name": "wagomo", "tag": "wagomo", "layer": "wagomo", "position": [-10, 0], "components": [
                { "type": "Rigidbody2D", "GravityScale": 0, "Mass": 10, "UseAutoMass": false, "AllowSleep": false },
                { "type": "BoxCollider2D", "Size": [2, 0.5] },
                { "type": "Wagomo", "isLock": false, "doduzLayers": ["doduz"], "areaObj": "@box/wagomo/area" } ],
              "children": [ { "name": "area", "position": [0, 0.5] } ] },
        """;

    /// <summary>
    /// Kept as a separate constant so that a test can find this exact text in the stage and replace
    /// it with the companion prefab.
    /// </summary>
    private const string CompanionBall = """
        { "name": "doduz", "tag": "doduz", "layer": "doduz", "position": [-10, 2], "components": [
            { "type": "Rigidbody2D", "GravityScale": 0, "AllowSleep": false },
            { "type": "CircleCollider2D", "Radius": 0.3 } ] }
        """;

    private readonly GameFixture _fx = new();
    /// <summary>
    /// Counts evtPut events, which come with a bump of the hero against the goal. The test
    /// framework makes a new instance per case, so it starts at 0.
    /// </summary>
    private int _puts;

    public GoalTests() => Load(3);

    public void Dispose() => _fx.Dispose();

    private void Load(int stage, string stageJson = Stage)
    {
        _fx.Sounds();
        // The stage number is set before the scene loads, and it must agree with the scene name
        // built from the same value.
        Index.nowGameStageN = stage;
        _fx.LoadJson(StageParts.Scene(StageParts.Sound, stageJson), "game" + stage);
        _fx.AddReceivers();
        _fx.Step();
        // Subscribes to the trigger of the scene just loaded. A test that calls Load again gets a
        // new trigger and needs this new subscription.
        Goal.evtPut += (sender, _) =>
        {
            Assert.Same(Goal, sender);
            _puts++;
        };
    }

    private GoalTrigger Goal => _fx.Find("box/course/goalFloor/goalArea").GetComponent<GoalTrigger>()!;
    private Rigidbody2D Body(string name) => _fx.Find("box/" + name).GetComponent<Rigidbody2D>()!;
    private List<string> Received => _fx.Received("sceneManager");

    private void Step(int frames = 1) => _fx.StepFixed(frames);

    /// <summary>Puts a character at x (on its own row) at rest and lets the entry or exit happen.</summary>
    private void Put(string name, float x)
    {
        var t = _fx.Find("box/" + name).Transform;
        t.Position = new Vector3(x, t.Position.Y, 0);
        // Speed left from an earlier push would blur the exact velocities checked later, so the
        // body starts each placement at rest.
        Body(name).Velocity = Vector2.Zero;
        Step();
    }

    [Theory]
    [InlineData("doduz", "wagomo")]
    [InlineData("wagomo", "doduz")]
    public void The_goal_is_reached_on_the_entry_that_completes_the_pair(string first, string second)
    {
        // Cart first: the companion rides above its left end, still outside the goal.
        if (first == "wagomo") Put("doduz", -4);
        // At x -2.5 the cart covers -3.5 to -1.5 and so reaches into the goal. The companion at
        // (-4, 2) is about 2.1 from the cart's marker at (-2.5, 0.5), within the 2.4 that counts
        // as aboard, while its right edge at -3.7 is still outside.
        Put(first, first == "wagomo" ? -2.5f : 0);
        Assert.False(Goal.isGoal);
        Assert.Empty(Received);

        Put(second, 0);

        Assert.True(Goal.isGoal);
        Assert.Equal(["start_result"], Received);
        // The lines began as half-transparent red and green, so opaque white shows that both
        // colour and alpha were set.
        Assert.Equal([Color.White, Color.White], (Color[])[.. Goal.goalLines.Select(l => l.GetComponent<SpriteRenderer>()!.Color)]);

        // Nothing that enters afterwards changes anything.
        Put("doduz", -10);
        // Each character has to leave before it can enter again; these two exits prepare the
        // entries that must have no effect.
        Put("wagomo", -10);
        Put("doduz", 0);
        Put("wagomo", 0);
        Put("pumolo", 0);
        Step();
        Assert.Equal(["start_result"], Received);
        Assert.Equal(0, _puts);
        // A bump would give the hero 1.2 upwards. Only the vertical speed is checked, because the
        // hero may be pushed along once the goal is reached.
        Assert.True(Body("pumolo").Velocity.Y < 0.01f, "no bump after the goal");
    }

    [Theory]
    [InlineData(3, "start_result", 0f)]
    [InlineData(15, "start_result", 100f)]
    [InlineData(20, "start_ending", 0f)]
    public void The_stage_decides_the_sequence_and_stage_15_sends_the_hero_on(int stage, string message, float extraForceY)
    {
        // Replaces the stage 3 scene that the constructor loaded.
        Load(stage);
        Put("doduz", 0);

        Put("wagomo", 0);
        Step();

        Assert.Equal([message], Received);
        // Force times step over mass: for stage 15 that is 100 × 0.02 / 10 = 0.2 upwards, and 0
        // for the other stages.
        Assert.Equal(extraForceY * GameTime.FixedStep / 10, Body("pumolo").Velocity.Y, 4);
    }

    [Fact]
    public void An_empty_cart_is_thrown_back_and_counts_once_it_carries_the_companion()
    {
        Put("wagomo", 0);
        Step();

        // The companion is still at x -10, far from the cart, so the cart counts as empty and gets
        // 1200 × 0.02 / 10 = 2.4 to the left.
        Assert.Equal(-1200 * GameTime.FixedStep / 10, Body("wagomo").Velocity.X, 3);
        Assert.False(Goal.isWagomoGoal);

        // Taken out first, because it takes a new entry for the cart to be judged again.
        Put("wagomo", -10);
        Put("doduz", 0);
        Put("wagomo", 0);
        Assert.True(Goal.isGoal);
    }

    [Fact]
    public void A_lone_hero_bumping_the_goal_is_thrown_back_at_most_every_0_2_seconds()
    {
        var bumps = new List<(float Vx, float Vy, int Puts, int Sounds)>();
        // The limit counts from time 0 of the run, so begin past it.
        Step(15);
        // Between two entries lie the gap and three more steps of 0.02 s. A gap of 5 gives 8 steps
        // or 0.16 s, too soon for a bump; a gap of 9 gives 12 steps or 0.24 s, enough for the next
        // one.
        foreach (var gap in (int[])[0, 5, 9])
        {
            Step(gap);
            Put("pumolo", -10);
            Put("pumolo", 0);
            Step();
            bumps.Add((Body("pumolo").Velocity.X, Body("pumolo").Velocity.Y, _puts, _fx.PlayedFrom("sound/se").Count(c => c == "s0_1")));
        }

        // 600 over one step moves a body of mass 10 by 1.2 units per second.
        Assert.Equal((-1.2f, 1.2f, 1, 1), Rounded(bumps[0]));
        Assert.Equal((0f, 0f, 1, 1), Rounded(bumps[1]));
        Assert.Equal((-1.2f, 1.2f, 2, 2), Rounded(bumps[2]));
    }

    [Fact]
    public void Once_the_cart_is_accepted_the_hero_bumps_freely()
    {
        Put("doduz", -4);
        Put("wagomo", -2.5f);
        // The cart is in with the companion aboard, but the companion itself is still outside, so
        // this is the state between acceptance and the goal.
        Assert.True(Goal.isWagomoGoal);

        Put("pumolo", 0);
        Step();

        Assert.Equal(Vector2.Zero, Body("pumolo").Velocity);
        Assert.Equal(0, _puts);
        Assert.Empty(_fx.PlayedFrom("sound/se"));
    }

    [Fact]
    public void After_the_goal_the_hero_is_pushed_for_2_to_6_seconds_then_left_for_3_to_7_over_and_over()
    {
        Put("doduz", 0);
        Put("wagomo", 0);

        var runs = new List<(bool Pushed, float Seconds)>();
        var since = _fx.Runtime.Time.Now;
        var pushed = Goal.goPumolo;
        // 2000 steps of 0.02 s make 40 s. A run is recorded when the flag flips, so the unfinished
        // last one is left out and cannot fail the range check.
        for (var frame = 0; frame < 40 * 50; frame++)
        {
            Step();
            if (Goal.goPumolo == pushed) continue;
            runs.Add((pushed, _fx.Runtime.Time.Now - since));
            (pushed, since) = (Goal.goPumolo, _fx.Runtime.Time.Now);
        }

        // Guards against an empty or tiny list passing the range checks. Even the longest runs, 7
        // + 6 + 7 + 6 + 7 = 33 s, leave room for five changes.
        Assert.True(runs.Count >= 5, $"{runs.Count} changes in 40 s");
        // The bounds are a little wider than 2 to 6 s, because a change is seen at whole steps of
        // 0.02 s.
        Assert.All(runs.Where(r => r.Pushed), r => Assert.InRange(r.Seconds, 1.98f, 6.04f));
        Assert.All(runs.Where(r => !r.Pushed), r => Assert.InRange(r.Seconds, 2.98f, 7.04f));
        Assert.InRange(Body("wagomo").Velocity.X, 2.5f, 2.51f);
    }

    [Fact]
    public void The_looper_ignores_entries_during_play()
    {
        Put("pumolo", 10);
        Put("wagomo", 10);

        Assert.Equal(10f, _fx.Find("box/pumolo").Transform.Position.X, 3);
        Assert.Equal(10f, _fx.Find("box/wagomo").Transform.Position.X, 3);
    }

    [Fact]
    public void After_the_goal_the_looper_sends_the_parade_20_back_at_most_every_half_second()
    {
        // Takes the stage out of play; the test above shows that the looper does nothing while
        // play goes on.
        GameCamera.isGaming1 = false;
        // 0.6 s gets past the half-second limit, so that the first cart entry is not refused.
        Step(30);
        Put("doduz", 11);
        Put("wagomo", 9.5f);
        Put("pumolo", 10);

        // The cart entry moved everyone but the hero, who lagged behind; the hero's entry came too soon.
        Assert.Equal((10f, -10.5f, -9f), X());

        Step(25);
        // The companion's entry moves nothing, even though the half second has passed; the cart
        // and the hero are the ones that set the looper off.
        Put("doduz", 10);
        Assert.Equal((10f, -10.5f, 10f), X());
        Put("pumolo", 5);
        // The hero steps out to x 5 and in again to make a new entry. This one moves the three by
        // 20: 10.5 to -9.5, -10.5 to -30.5 and 10 to -10.
        Put("pumolo", 10.5f);
        Assert.Equal((-9.5f, -30.5f, -10f), X());
    }

    [Fact]
    public void The_looper_moves_the_companion_as_a_whole()
    {
        Load(3, Stage.Replace(CompanionBall, """{ "prefab": "doduz", "position": [-10, 2] }"""));
        GameCamera.isGaming1 = false;
        Step(30);
        // Collects the objects of the prefab that have a body of their own. Moving the root alone
        // would leave such bodies behind, so each one is compared with its own starting x.
        var parts = _fx.Find("box/doduz").SelfAndDescendants().Where(p => p.GetComponent<Rigidbody2D>() != null).ToArray();
        var before = parts.Select(p => p.Transform.Position.X).ToArray();

        Put("wagomo", 10);
        Step(2);

        // Makes sure that the prefab really consists of many bodies; with a single one the check
        // below would prove little.
        Assert.True(parts.Length > 5);
        Assert.All(parts.Select((p, i) => p.Transform.Position.X - before[i]), dx => Assert.InRange(dx, -20.1f, -19.9f));
    }

    /// <summary>
    /// Rounded to two decimals, so that the three positions can be compared as one exact tuple.
    /// </summary>
    private (float Pumolo, float Wagomo, float Doduz) X() =>
        (MathF.Round(_fx.Find("box/pumolo").Transform.Position.X, 2),
         MathF.Round(_fx.Find("box/wagomo").Transform.Position.X, 2),
         MathF.Round(_fx.Find("box/doduz").Transform.Position.X, 2));

    private static (float, float, int, int) Rounded((float Vx, float Vy, int Puts, int Sounds) b) =>
        (MathF.Round(b.Vx, 3), MathF.Round(b.Vy, 3), b.Puts, b.Sounds);
}

/// <summary>
/// Sends sceneManager the two messages with which a goal can end a stage, and checks that an object
/// with GoalOff switches off for either.
/// </summary>
public sealed class GoalOffTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("start_result")]
    [InlineData("start_ending")]
    public void Marked_objects_vanish_when_the_goal_is_reached(string sequence)
    {
        _game.LoadJson(StageFixture.Json(), "game5");
        var sign = _game.Scene.CreateObject("sign");
        sign.AddComponent<GoalOff>();
        _game.Step();
        // Still active after a step of normal play, so the later change is due to the message.
        Assert.True(sign.ActiveSelf);

        _game.Find("sceneManager").SendMessage(sequence);
        _game.Step();

        Assert.False(sign.ActiveSelf);
    }
}
