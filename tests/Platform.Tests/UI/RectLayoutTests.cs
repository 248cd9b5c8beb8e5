/*
 * Checks how anchors, pivot, offset and size turn into screen rectangles, and how SafeArea.Narrow
 * limits width on narrow screens. Layout tests build elements under a canvas through UiFixture and
 * read ScreenRect, which is in screen pixels, while Size and SizeDelta are in reference pixels.
 */
using System.Numerics;
using PumloTruck.Platform.Tests.Support;
using PumloTruck.Platform.UI;

namespace PumloTruck.Platform.Tests.UI;

public sealed class RectLayoutTests : IDisposable
{
    private readonly TestRuntime _t = new();

    public void Dispose() => _t.Dispose();

    // The canvas keeps 1080 reference pixels of height: on 1280×960 one reference pixel is 0.8889 screen pixels
    // and the canvas is 1440 reference pixels wide.
    [Theory]
    // a 200×100 box hung 20 px inside the top-right corner
    [InlineData(1920, 1080, 1, 1, 1, 1, 1, 1, -20, -20, 200, 100, 1700, 20, 200, 100)]
    [InlineData(1280, 960, 1, 1, 1, 1, 1, 1, -20, -20, 200, 100, 1084.44f, 17.78f, 177.78f, 88.89f)]
    // a bar stretched along the bottom, 50 px in from each side, 50 high
    [InlineData(1920, 1080, 0, 0, 1, 0, 0.5f, 0, 0, 0, -100, 50, 50, 1030, 1820, 50)]
    [InlineData(1280, 960, 0, 0, 1, 0, 0.5f, 0, 0, 0, -100, 50, 44.44f, 915.56f, 1191.11f, 44.44f)]
    public void Anchors_pivot_and_size_place_the_element_on_any_screen(
        int screenW, int screenH, float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY, float x, float y, float w, float h)
    {
        // The screen size is set before loading, so the canvas is laid out for it from the start.
        _t.Input.ScreenWidth = screenW;
        _t.Input.ScreenHeight = screenH;
        RectTransform? rect = null;
        _t.Load(scene =>
        {
            var canvas = UiFixture.Canvas(scene);
            rect = UiFixture.Element(scene, canvas, "box", new Vector2(posX, posY), new Vector2(sizeX, sizeY),
                new Vector2(minX, minY), new Vector2(maxX, maxY), new Vector2(pivotX, pivotY)).GetComponent<RectTransform>();
        });
        _t.Step();
        // Screen y grows downwards while positions grow upwards, so an offset of -20 from the top
        // gives y = 20. At 1280×960 the box's left edge is (1440 - 20 - 200) × 0.8889 = 1084.44.
        // The bar's width of -100 is relative to its anchors: (1440 - 100) × 0.8889 = 1191.11.
        var r = rect!.ScreenRect;
        Assert.Equal(x, r.X, 0.01f);
        Assert.Equal(y, r.Y, 0.01f);
        Assert.Equal(w, r.Width, 0.01f);
        Assert.Equal(h, r.Height, 0.01f);
    }

    [Fact]
    public void Children_follow_their_parent_and_a_set_size_keeps_the_anchors()
    {
        RectTransform? panel = null, child = null;
        _t.Load(scene =>
        {
            var canvas = UiFixture.Canvas(scene);
            var p = UiFixture.Element(scene, canvas, "panel", new Vector2(100, 0), new Vector2(400, 200));
            panel = p.GetComponent<RectTransform>();
            // stretched over the panel's left half
            child = UiFixture.Element(scene, p, "half", Vector2.Zero, Vector2.Zero,
                Vector2.Zero, new Vector2(0.5f, 1), pivot: Vector2.Zero).GetComponent<RectTransform>();
        });
        Assert.Equal(new Vector2(200, 200), child!.Size);
        // The panel's centre is at 960 + 100 = 1060, so its left edge, shared by the child, is
        // 1060 - 200 = 860.
        Assert.Equal(860, child.ScreenRect.X, 0.01f);

        child.Size = new Vector2(300, 200);
        // The anchors already span half of 400, so a width of 300 leaves 100 in SizeDelta.
        Assert.Equal(new Vector2(100, 0), child.SizeDelta);
        panel!.Transform.LocalScale = new Vector3(2, 2, 1);
        Assert.Equal(new Vector2(300, 200), child.Size);
        // The parent's scale doubles the width on screen to 600 but leaves Size at 300.
        Assert.Equal(600, child.ScreenRect.Width, 0.01f);
    }

    [Theory]
    [InlineData(1920, 1080, 1920)] // exactly 16:9
    [InlineData(2048, 1536, 1440)] // 4:3: three quarters of the width
    [InlineData(2340, 1080, 1920)] // wider than 16:9
    public void A_narrow_screen_takes_width_from_the_safe_area(int screenW, int screenH, float width)
    {
        // Only width is ever reduced: 4:3 is 0.75 of 16:9, so 1920 becomes 1440, and a wider
        // screen keeps 1920 instead of growing.
        Assert.Equal(new Vector2(width, 1080), SafeArea.Narrow(new Vector2(1920, 1080), screenW, screenH));
    }
}
