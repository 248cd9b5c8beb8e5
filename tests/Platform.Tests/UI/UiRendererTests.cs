/*
 * Loads a button with a text label and a disabled image, draws them through UiRenderer into a
 * RecordingGraphics, and checks the recorded quads and texts.
 */
using System.Numerics;
using PumloTruck.Platform.Rendering;
using PumloTruck.Platform.Tests.Rendering;
using PumloTruck.Platform.Tests.Support;
using PumloTruck.Platform.UI;

namespace PumloTruck.Platform.Tests.UI;

public sealed class UiRendererTests : IDisposable
{
    private readonly TestRuntime _t = new();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void Elements_draw_in_tree_order_scaled_to_the_screen_with_their_looks()
    {
        Button? button = null;
        Image? hidden = null;
        _t.Load(scene =>
        {
            var canvas = UiFixture.Canvas(scene);
            button = UiFixture.Button(scene, canvas, "btn", Vector2.Zero, new Vector2(300, 150));
            button.GetComponent<Image>()!.Sprite = RenderFixture.Sprite("face");
            var label = UiFixture.Element(scene, button.GameObject, "label", Vector2.Zero, new Vector2(300, 150)).AddComponent<Text>();
            label.Value = "OK";
            hidden = UiFixture.Element(scene, canvas, "frame", Vector2.Zero, new Vector2(10, 10)).AddComponent<Image>();
            hidden.Enabled = false;
        });
        var graphics = new RecordingGraphics(1280, 720);

        UiRenderer.Draw(_t.Scene, graphics);

        // Three elements give one quad: the label is recorded in Texts instead, and the disabled
        // frame is not drawn.
        var quad = Assert.Single(graphics.Quads);
        Assert.Equal("face", quad.Texture.Name);
        // 300×150 reference pixels at 720/1080 scale, centred on the screen
        Assert.Equal(new Vector2(540, 310), quad.TopLeft);
        // At a scale of 2/3 the button is 200×100, so the corners lie 100 and 50 pixels either
        // side of the centre (640, 360).
        Assert.Equal(new Vector2(740, 410), quad.BottomRight);
        Assert.Equal(Color.White, quad.Tint);
        Assert.Equal(new[] { "OK" }, graphics.Texts);

        // Both flags are set by hand and no frame is stepped before the draw; the pressed colour
        // must win over hover.
        button!.IsPressed = button.IsHovered = true;
        UiRenderer.Draw(_t.Scene, graphics);
        Assert.Equal(button.PressedColor, graphics.Quads[^1].Tint);
    }
}
