/*
 * Checks which sprites SceneRenderer.Draw emits, in what order and at which pixels. Tests of order
 * and visibility go through DrawnNames, which reduces a frame to texture names, back to front; the
 * mapping test reads the recorded quads and fills itself. The layer order comes from the fixture's
 * project: bgFar, Default, chara, particle, ui.
 */
using System.Numerics;
using PumloTruck.Platform.Rendering;
using PumloTruck.Platform.Tests.Support;
using static PumloTruck.Platform.Tests.Rendering.RenderFixture;

namespace PumloTruck.Platform.Tests.Rendering;

public class SceneRendererTests
{
    /// <summary>
    /// Each call draws a new frame into a new recorder, so a test can change the scene between
    /// calls and see just the effect of that change.
    /// </summary>
    private static List<string> DrawnNames(TestRuntime t)
    {
        var g = new RecordingGraphics();
        SceneRenderer.Draw(t.Scene, g);
        return g.Quads.Select(q => q.Texture.Name).ToList();
    }

    [Fact]
    public void DrawsBySortingLayerThenOrderThenDepthThenCreation()
    {
        using var t = new TestRuntime(Project());
        t.Load(_ => { });
        Camera(t);
        SpriteAt(t, "chara0", default, "chara");
        SpriteAt(t, "far5", default, "bgFar", 5);
        SpriteAt(t, "default2a", default, "Default", 2);
        SpriteAt(t, "defaultMinus1", default, "Default", -1);
        SpriteAt(t, "default2b", default, "Default", 2);
        SpriteAt(t, "uiMinus100", default, "ui", -100);
        SpriteAt(t, "default2deep", new Vector3(0, 0, 5), "Default", 2);

        // The layer outranks the order number: far5 comes first despite its 5 and uiMinus100 last
        // despite its -100. Within Default at order 2, z = 5 is farther away and drawn before z =
        // 0, and 2a precedes 2b because it was created earlier.
        Assert.Equal(new[] { "far5", "defaultMinus1", "default2deep", "default2a", "default2b", "chara0", "uiMinus100" }, DrawnNames(t));
    }

    [Fact]
    public void EqualPlacesGroupByTextureSoTheyBatch()
    {
        using var t = new TestRuntime(Project());
        t.Load(_ => { });
        Camera(t);
        var a = Sprite("a");
        var b = Sprite("b");
        // All four share layer, order and depth but are created alternately, so the expected a, a,
        // b, b shows that the texture counts before creation order.
        foreach (var sprite in new[] { a, b, a, b }) SpriteAt(t, "s", default, sprite: sprite);

        Assert.Equal(new[] { "a", "a", "b", "b" }, DrawnNames(t));
    }

    [Fact]
    public void SkipsDisabledAndInactiveAndFollowsChangesAtRunTime()
    {
        using var t = new TestRuntime(Project());
        t.Load(_ => { });
        Camera(t);
        var a = SpriteAt(t, "a", default);
        var b = SpriteAt(t, "b", default);
        var c = SpriteAt(t, "c", default);
        b.Enabled = false;
        c.GameObject.SetActive(false);
        Assert.Equal(new[] { "a" }, DrawnNames(t));

        b.Enabled = true;
        // Moving a from Default to ui puts it after b, although it was created first.
        a.SortingLayerName = "ui";
        Assert.Equal(new[] { "b", "a" }, DrawnNames(t));

        // The object is gone from the very next draw, with no frame run in between.
        t.Scene.DestroyImmediate(a.GameObject);
        Assert.Equal(new[] { "b" }, DrawnNames(t));
    }

    [Fact]
    public void ClearsToTheCameraColourAndMapsTheSpriteThroughTheCamera()
    {
        using var t = new TestRuntime(Project());
        t.Load(_ => { });
        Camera(t, new Vector3(0, 0, -10)).GetComponent<Camera2D>()!.BackgroundColor = new Color(0.2f, 0.4f, 0.6f);
        var flipped = SpriteAt(t, "box", new Vector3(1, 0, 0));
        var g = new RecordingGraphics(1280, 720);

        SceneRenderer.Draw(t.Scene, g);
        // Both draws go to the same recorder, so Quads[0] is the plain sprite and Quads[1] the
        // flipped one.
        flipped.FlipX = true;
        SceneRenderer.Draw(t.Scene, g);

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f), g.FillColors[0]);
        Assert.Equal(new RectF(0, 0, 1280, 720), g.FilledRects[0]);
        // 720 px show 10 units: 72 px per unit. The 2×1 sprite centred on x = 1.
        var plain = g.Quads[0];
        // The sprite spans x 0 to 2 and y -0.5 to 0.5: its left edge is at 640, its right at 640 +
        // 2 × 72 = 784, and its top at 360 - 36 = 324.
        Assert.Equal(new Vector2(640, 324), plain.TopLeft);
        Assert.Equal(new Vector2(784, 396), plain.BottomRight);
        Assert.Equal(new RectF(0, 0, 64, 32), plain.Source);
        // Flipped about the pivot: the texture's left edge now lies on the right.
        var mirrored = g.Quads[1];
        Assert.Equal(new Vector2(784, 324), mirrored.TopLeft);
        Assert.Equal(new Vector2(640, 396), mirrored.BottomRight);
    }

    [Fact]
    public void LeavesOutSpritesOffScreenAndDrawsNothingWithoutACamera()
    {
        using var t = new TestRuntime(Project());
        t.Load(_ => { });
        SpriteAt(t, "seen", default);
        // With size 5 on a 1280 × 720 screen the view reaches about 8.9 units to each side, so x =
        // 40 is well outside. Without a camera the result is an empty frame, not an exception.
        SpriteAt(t, "far", new Vector3(40, 0, 0));
        Assert.Empty(DrawnNames(t));

        Camera(t);
        Assert.Equal(new[] { "seen" }, DrawnNames(t));
    }

    [Fact]
    public void UnknownSortingLayerInDataNamesTheObject()
    {
        using var t = new TestRuntime(Project());
        var e = Assert.Throws<PumloTruck.Platform.Data.ContentException>(() => t.LoadJson("""
            { "objects": [ { "name": "box", "children": [ { "name": "lid",
              "components": [ { "type": "SpriteRenderer", "SortingLayerName": "nowhere" } ] } ] } ] }
            """));
        // The message gives the path from the parent down and the bad value, so whoever edits the
        // data can find the spot.
        Assert.Contains("box/lid", e.Message);
        Assert.Contains("nowhere", e.Message);
    }
}
