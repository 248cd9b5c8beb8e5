/*
 * Plays a pointer over buttons in a loaded scene and checks which clicks, states and named
 * operations result. Scenes are built in code through UiFixture or from JSON; pointer helpers then
 * press, move and release at screen positions, where (960, 540) is the centre. Clicks are counted
 * by a handler added to OnClick or, for buttons bound in data, by TouchRecorder, which the JSON
 * finds by object, component and method name.
 */
using System.Numerics;
using PumloTruck.Platform.Rendering;
using PumloTruck.Platform.Scenes;
using PumloTruck.Platform.Tests.Support;
using PumloTruck.Platform.UI;

namespace PumloTruck.Platform.Tests.UI;

/// <summary>A stand-in for the game's touch handlers: records the operations buttons call.</summary>
public sealed class TouchRecorder : Behaviour
{
    /// <summary>
    /// Entries stay in call order, so a test can check the sequence of operations as well as their
    /// arguments.
    /// </summary>
    public readonly List<string> Calls = new();

    /// <summary>
    /// The JSON bindings name these methods as text, so renaming one here breaks them at load, not
    /// at compile time.
    /// </summary>
    public void touch_menu() => Calls.Add("touch_menu");
    public void touch_stg(int n) => Calls.Add($"touch_stg {n}");
}

public sealed class ButtonTests : IDisposable
{
    private readonly TestRuntime _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// The 200×100 button is centred, so it spans x 860 to 1060 and y 490 to 590. Points such as
    /// (1200, 540) and (100, 100) miss it.
    /// </summary>
    private (Button Button, List<string> Clicks) CentreButton()
    {
        Button? button = null;
        _t.Load(scene =>
        {
            var canvas = UiFixture.Canvas(scene);
            button = UiFixture.Button(scene, canvas, "btn", Vector2.Zero, new Vector2(200, 100));
        });
        var clicks = new List<string>();
        // Load runs the build callback before it returns, so the button is set by now.
        button!.OnClick += () => clicks.Add("click");
        return (button, clicks);
    }

    [Fact]
    public void A_click_happens_on_release_over_the_button_not_on_press()
    {
        var (button, clicks) = CentreButton();
        _t.Press(960, 540);
        Assert.Empty(clicks);
        Assert.Equal(ButtonState.Pressed, button.State);
        _t.Release(960, 540);
        Assert.Equal(new[] { "click" }, clicks);
        // The pointer is still over the button after release, so the state falls back to Hovered.
        Assert.Equal(ButtonState.Hovered, button.State);
    }

    [Theory]
    [InlineData(true, 960, 540, 1200, 540)] // pressed on it, released elsewhere
    [InlineData(true, 100, 100, 960, 540)] // pressed elsewhere, released on it
    [InlineData(false, 960, 540, 960, 540)] // not interactable
    public void No_click_without_press_and_release_on_an_interactable_button(bool interactable, float px, float py, float rx, float ry)
    {
        var (button, clicks) = CentreButton();
        button.Interactable = interactable;
        _t.Press(px, py);
        // The pointer reaches the release point first, so the release itself happens there.
        _t.MoveTo(rx, ry);
        _t.Release(rx, ry);
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_button_bound_in_data_calls_the_named_operation_with_its_argument()
    {
        var scene = _t.LoadJson("""
            { "objects": [
                { "name": "Main Camera", "components": [ { "type": "TouchRecorder" } ] },
                { "name": "canvasRoot", "components": [ { "type": "Canvas" } ], "children": [
                    { "name": "btn", "position": [-400, 0], "components": [
                        { "type": "RectTransform", "SizeDelta": [200, 100] },
                        { "type": "Image" },
                        { "type": "Button", "onClick": { "target": "@Main Camera", "component": "TouchRecorder", "method": "touch_stg", "argument": 3 } } ] },
                    { "name": "menu", "position": [400, 0], "components": [
                        { "type": "RectTransform", "SizeDelta": [200, 100] },
                        { "type": "Image" },
                        { "type": "Button", "onClick": { "target": "@Main Camera", "component": "TouchRecorder", "method": "touch_menu" } } ] } ] } ] }
            """);
        // Positions count from the canvas centre: 960 - 400 = 560 hits "btn" and 960 + 400 = 1360
        // hits "menu".
        _t.Click(560, 540);
        _t.Click(1360, 540);
        Assert.Equal(new[] { "touch_stg 3", "touch_menu" }, scene.Find("Main Camera")!.GetComponent<TouchRecorder>()!.Calls);
    }

    [Theory]
    [InlineData("Nobody", "touch_menu", "'Main Camera' has no Nobody")]
    [InlineData("TouchRecorder", "touch_nothing", "TouchRecorder has no operation 'touch_nothing'")]
    public void A_binding_that_cannot_work_is_reported_at_load_with_the_object(string component, string method, string problem)
    {
        // The error must come from loading itself, since nothing is clicked. With the $$ prefix
        // only double braces insert values, so the single braces stay JSON.
        var e = Assert.Throws<InvalidOperationException>(() => _t.LoadJson($$"""
            { "objects": [
                { "name": "Main Camera", "components": [ { "type": "TouchRecorder" } ] },
                { "name": "canvasRoot", "components": [ { "type": "Canvas" } ], "children": [
                    { "name": "btn", "components": [ { "type": "RectTransform" }, { "type": "Image" },
                        { "type": "Button", "onClick": { "target": "@Main Camera", "component": "{{component}}", "method": "{{method}}" } } ] } ] } ] }
            """));
        Assert.Contains("canvasRoot/btn", e.Message);
        Assert.Contains(problem, e.Message);
    }

    [Fact]
    public void The_pointer_goes_to_the_topmost_element_only()
    {
        Button? under = null;
        Image? cover = null;
        _t.Load(scene =>
        {
            var canvas = UiFixture.Canvas(scene);
            under = UiFixture.Button(scene, canvas, "under", Vector2.Zero, new Vector2(200, 100));
            // Created after the button under the same canvas, the cover lies on top, and at
            // 400×400 it hides the button fully. It has no Button and is half transparent, yet it
            // must still take the pointer.
            cover = UiFixture.Element(scene, canvas, "cover", Vector2.Zero, new Vector2(400, 400)).AddComponent<Image>();
            cover.Color = Color.Black.WithAlpha(0.5f);
        });
        var clicks = 0;
        under!.OnClick += () => clicks++;
        var ui = UiSystem.For(_t.Scene);

        _t.Click(960, 540);
        Assert.Equal(0, clicks);
        Assert.Equal("cover", ui.PointerTarget?.Name);
        Assert.True(ui.PointerOverUi);

        // A hidden image no longer catches the pointer; the button under it does.
        cover!.Enabled = false;
        _t.Click(960, 540);
        Assert.Equal(1, clicks);

        // This point lies outside both elements, so the pointer no longer counts as over the
        // interface.
        _t.MoveTo(100, 100);
        Assert.False(ui.PointerOverUi);
    }

    [Fact]
    public void An_overlay_sees_the_pointer_before_the_interface()
    {
        var (_, clicks) = CentreButton();
        var overlay = new ModalOverlay();
        ScreenOverlays.Of(_t.Runtime).Add(overlay);

        _t.Click(960, 540);

        Assert.Empty(clicks);
        Assert.Equal(new[] { "press", "release" }, overlay.Seen);
        // PointerTaken must be true although an overlay, not an interface element, took the
        // pointer.
        Assert.True(UiSystem.PointerTaken(_t.Scene));
    }

    private sealed class ModalOverlay : IScreenOverlay
    {
        public readonly List<string> Seen = new();
        public int Order => 10;
        public void Draw(IGraphics graphics) { }

        public bool HandlePointer(Vector2 screenPosition, bool pressed)
        {
            // Each call adds an entry, and any call without a press is noted as "release". The
            // exact two-entry comparison would therefore also fail on extra calls. Returning true
            // claims the pointer and keeps it from the button beneath.
            Seen.Add(pressed ? "press" : "release");
            return true;
        }
    }
}
