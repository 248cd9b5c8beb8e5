/*
 * Tests the cart: locked with rocks at its wheels, opened by the companion, and rolling freely
 * when unlocked. Load builds a small stage from JSON with the lock state as its one variable, and
 * MoveCompanion then carries the companion to or from the cart's marker by hand. Results are read
 * from the cart's body, the copies found among the scene roots, the recorded sounds and the log.
 * The last test swaps the hand-made parts for the shipped prefabs and lets gravity do the moving.
 */
using System.Numerics;
using PumloTruck.Game.Tests.Support;
using PumloTruck.Platform.Animation;
using PumloTruck.Platform.Diagnostics;
using PumloTruck.Platform.Physics;
using PumloTruck.Platform.Rendering;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Game.Tests;

public sealed class CartTests : IDisposable
{
    // A weightless cart with its marker 0.5 above its centre; the companion is a small kinematic ball
    // moved in and out by hand. Templates wait far away, on a layer that touches nothing.
    private static string Stage(bool locked) => $$"""
        { "name": "templates", "position": [100, 100], "children": [
            { "name": "rock", "layer": "effect", "components": [
                { "type": "Rigidbody2D", "BodyType": "Kinematic" },
                { "type": "CircleCollider2D", "Radius": 0.2 },
                { "type": "Animator" } ] },
            { "name": "spark", "components": [ { "type": "SpriteRenderer" } ] } ] },
        { "name": "box", "children": [
            { "name": "wagomo", "tag": "wagomo", "layer": "wagomo", "components": [
                { "type": "Rigidbody2D", "GravityScale": 0 },
                { "type": "BoxCollider2D", "Size": [2, 0.5] },
                { "type": "Wagomo", "isLock": {{(locked ? "true" : "false")}}, "doduzLayers": ["doduz"],
                  "areaObj": "@box/wagomo/area", "tires": ["@box/wagomo/tireL", "@box/wagomo/tireR"],
                  "rockObj": "@templates/rock", "particle": "@templates/spark" } ],
              "children": [
                { "name": "area", "position": [0, 0.5] },
                { "name": "tireL", "position": [-0.7, -0.4], "components": [ { "type": "SpriteRenderer", "Material": "test_tire" } ] },
                { "name": "tireR", "position": [0.7, -0.4], "components": [ { "type": "SpriteRenderer", "Material": "test_tire" } ] } ] },
            { "name": "doduz", "tag": "doduz", "layer": "doduz", "position": [10, 0], "components": [
                { "type": "Rigidbody2D", "BodyType": "Kinematic" },
                { "type": "CircleCollider2D", "Radius": 0.1 } ] } ] }
        """;

    /// <summary>
    /// Exactly the position of the cart's "area" marker, so distances added to it are distances
    /// from the marker.
    /// </summary>
    private static readonly Vector3 Inside = new(0, 0.5f, 0);
    private static readonly Vector3 Away = new(10, 0, 0);

    private readonly GameFixture _fx = new();

    /// <summary>
    /// The log is static and keeps its lines between tests; CartLog would otherwise count entries
    /// from an earlier one.
    /// </summary>
    public CartTests() => Log.ClearMemory();

    public void Dispose() => _fx.Dispose();

    private void Load(bool locked)
    {
        _fx.Sounds();
        _fx.LoadJson(StageParts.Scene(StageParts.Sound, Stage(locked)), "game2");
        // The template gets its animator before the first step, because that step is when a locked
        // cart puts out its rocks; the opening test later reads the animation state from them.
        _fx.UseAnimator("templates/rock", "wagomo_rock");
        _fx.Step();
    }

    private Wagomo Cart => _fx.Find("box/wagomo").GetComponent<Wagomo>()!;
    private Rigidbody2D CartBody => _fx.Find("box/wagomo").GetComponent<Rigidbody2D>()!;
    /// <summary>
    /// Looks at scene roots alone. The template is also called "rock" but sits under "templates",
    /// so it is not counted.
    /// </summary>
    private GameObject[] Rocks => [.. _fx.Scene.Roots.Where(r => r.Name == "rock")];
    private GameObject[] Sparks => [.. _fx.Scene.Roots.Where(r => r.Name == "spark")];
    private Color Wheel(string name) => _fx.Find("box/wagomo/" + name).GetComponent<SpriteRenderer>()!.Material!.Color;
    /// <summary>
    /// Keeps just the two messages for getting in and getting out, in order, so other log lines
    /// cannot disturb the comparison.
    /// </summary>
    private string[] CartLog => [.. Log.Lines.Where(l => l is "中に入った" or "外に出た")];

    // The physics world sees a moved body at its next step, so give it exactly one.
    private void MoveCompanion(Vector3 to)
    {
        _fx.Find("box/doduz").Transform.Position = to;
        _fx.StepFixed();
    }

    [Fact]
    public void A_locked_cart_stands_frozen_with_a_rock_at_each_grey_wheel()
    {
        Load(locked: true);

        Assert.Equal(RigidbodyType2D.Kinematic, CartBody.BodyType);
        // The wheels sit at y -0.4 and the rocks 0.03 higher. Sorting by x makes the check
        // independent of the order in which the rocks were created.
        Assert.Equal(
            [new Vector3(-0.7f, -0.37f, 0), new Vector3(0.7f, -0.37f, 0)],
            Rocks.Select(r => r.Transform.Position).OrderBy(p => p.X).Select(p => Round(p)));
        Assert.All(Rocks, r => Assert.Equal(0f, r.Transform.Rotation));
        Assert.Equal(new Color(0.8f, 0.8f, 0.8f, 1), Wheel("tireL"));
        Assert.Equal(new Color(0.8f, 0.8f, 0.8f, 1), Wheel("tireR"));
        // The grey is the wheels' own: the shared material the data named stays as it was.
        Assert.Equal(Color.White, _fx.Runtime.Assets.Get<Material>("test_tire")!.Color);
    }

    [Fact]
    public void The_companion_getting_in_opens_the_cart_once()
    {
        Load(locked: true);
        // Copied before the opening, so that the same two rocks can still be examined by index
        // afterwards: 0 is the left one, 1 the right.
        var rocks = Cart.rocks.ToArray();

        MoveCompanion(Inside);

        Assert.Equal(["中に入った"], CartLog);
        Assert.Equal(RigidbodyType2D.Dynamic, CartBody.BodyType);
        Assert.False(Cart.isLock);
        var opening = _fx.Sounds().Plays.Where(p => p.Clip == "s2").ToArray();
        Assert.Equal(2, opening.Length);
        // Both sounds carry the same time, so the two rocks open together and not one after the
        // other.
        Assert.Equal(opening[0].Time, opening[1].Time);
        Assert.All(rocks, r => Assert.Equal("wagomo_rock_open", r!.GetComponent<Animator>()!.CurrentStateName));
        Assert.All(Sparks, s => Assert.Equal("particle", s.GetComponent<SpriteRenderer>()!.SortingLayerName));
        Assert.Equal(2, Sparks.Length);

        // Thrown up and outwards, each to its own side and spinning its own way, by one step of force.
        _fx.StepFixed();
        var left = rocks[0]!.GetComponent<Rigidbody2D>()!;
        var right = rocks[1]!.GetComponent<Rigidbody2D>()!;
        Assert.Equal(RigidbodyType2D.Dynamic, left.BodyType);
        Assert.True(left.Velocity.X < 0 && left.Velocity.Y > 0 && right.Velocity.X > 0 && right.Velocity.Y > 0, $"left {left.Velocity}, right {right.Velocity}");
        // A negative product means that the two spins have opposite signs, whichever way each one
        // turns.
        Assert.True(left.AngularVelocity * right.AngularVelocity < 0, $"spins {left.AngularVelocity}, {right.AngularVelocity}");

        // The wheels have turned from grey back to white by about 0.37 s after the entry.
        _fx.StepSeconds(0.35f);
        Assert.Equal(Color.White, Wheel("tireL"));
        Assert.Equal(Color.White, Wheel("tireR"));

        // This is about 1.07 s after the entry: the sparks are gone and the rocks are still there.
        // Half a second later, at about 1.57 s, the rocks are gone too.
        _fx.StepSeconds(0.7f);
        Assert.Empty(Sparks);
        Assert.Equal(2, Rocks.Length);
        _fx.StepSeconds(0.5f);
        Assert.Empty(Rocks);

        MoveCompanion(Away);
        MoveCompanion(Inside);
        Assert.Equal(["中に入った", "外に出た", "中に入った"], CartLog);
        // Going out and in again adds log lines but no sound: the count stays at the two from the
        // opening.
        Assert.Equal(2, _fx.PlayedFrom("sound/se").Length);
    }

    [Fact]
    public void An_unlocked_cart_rolls_from_the_start_and_entries_only_log()
    {
        Load(locked: false);

        Assert.Equal(RigidbodyType2D.Dynamic, CartBody.BodyType);
        Assert.Empty(Rocks);
        Assert.Equal(Color.White, Wheel("tireL"));

        MoveCompanion(Inside);
        MoveCompanion(Away);

        Assert.Equal(["中に入った", "外に出た"], CartLog);
        // The same entry that opens a locked cart must stay silent and throw no sparks here, since
        // there is nothing to open.
        Assert.Empty(_fx.PlayedFrom("sound/se"));
        Assert.Empty(Sparks);
    }

    /// <summary>
    /// The ball has a radius of 0.1, yet 2.3 and 2.6 stay on the same side of 2.4 whether its
    /// centre or its near edge is measured.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(2.3f, true)]
    [InlineData(2.6f, false)]
    [InlineData(12f, false)]
    public void The_companion_counts_as_aboard_up_to_2_4_from_the_marker(float distance, bool aboard)
    {
        Load(locked: false);

        MoveCompanion(Inside + new Vector3(distance, 0, 0));

        Assert.Equal(aboard, Cart.isOnBigArea());
    }

    [Fact]
    public void The_shipped_cart_opens_when_the_shipped_companion_drops_in()
    {
        _fx.Sounds();
        // The ground's top is at y -0.8 and the companion starts at 2.5, above the cart, so it
        // falls in by itself.
        _fx.LoadJson(StageParts.Scene(StageParts.Sound, """
            { "name": "box", "children": [
                { "name": "ground", "layer": "ground", "position": [0, -1.3], "components": [ { "type": "BoxCollider2D", "Size": [40, 1] } ] },
                { "prefab": "wagomo" },
                { "prefab": "doduz", "position": [0, 2.5] } ] }
            """), "game1");
        _fx.Step();
        Assert.Equal(2, _fx.Scene.Roots.Count(r => r.Name == "wagomo_rock"));

        // Two seconds have to cover the fall, the opening and the removal of the rocks, which the
        // checks below expect to be over.
        _fx.StepSeconds(2);

        Assert.False(Cart.isLock);
        Assert.True(Cart.isOnBigArea());
        Assert.Equal(["s2", "s2"], _fx.PlayedFrom("sound/se"));
        Assert.Equal(["中に入った"], CartLog);
        Assert.DoesNotContain(_fx.Scene.Roots, r => r.Name == "wagomo_rock");
    }

    /// <summary>
    /// Four decimals hide float noise, so that positions can be compared exactly.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));
}
