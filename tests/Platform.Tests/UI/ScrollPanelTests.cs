/*
 * Drives a scroll panel with simulated mouse input and checks where its content ends up. The
 * constructor builds the scene anew for each case, since xUnit creates one instance per case, so
 * changed panel settings do not leak between them. The tests press, move and release through the
 * UiFixture extensions, each call stepping one frame, then read NormalizedPosition. The content is
 * 1400 units wider than the window, and that difference is the whole scroll range.
 */
using System.Numerics;
using PumloTruck.Platform.Scenes;
using PumloTruck.Platform.Tests.Support;
using PumloTruck.Platform.UI;

namespace PumloTruck.Platform.Tests.UI;

/// <summary>A 1000-wide window onto a 2400-wide row of buttons, centred on a 1920×1080 screen.</summary>
public sealed class ScrollPanelTests : IDisposable
{
    private readonly TestRuntime _t = new();
    private ScrollPanel _panel = null!;
    private RectTransform _row = null!;
    private Button _first = null!;

    public ScrollPanelTests()
    {
        _t.Load(scene =>
        {
            var canvas = UiFixture.Canvas(scene);
            var window = UiFixture.Element(scene, canvas, "scrollPanel", Vector2.Zero, new Vector2(1000, 300));
            window.AddComponent<Image>();
            _panel = window.AddComponent<ScrollPanel>();
            // Anchor and pivot both sit at the left middle, so an AnchoredPosition.X of 0 lines up
            // the left edges and 1000 - 2400 = -1400 lines up the right ones.
            var row = UiFixture.Element(scene, window, "btnBox", Vector2.Zero, new Vector2(2400, 300),
                new Vector2(0, 0.5f), pivot: new Vector2(0, 0.5f));
            _row = row.GetComponent<RectTransform>()!;
            _first = UiFixture.Button(scene, row, "btn1", Vector2.Zero, new Vector2(200, 200));
            // UiFixture.Button centres its anchors; they move to the row's left edge so that 150
            // counts from there.
            _first.GetComponent<RectTransform>()!.AnchorMin = _first.GetComponent<RectTransform>()!.AnchorMax = new Vector2(0, 0.5f);
            _first.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(150, 0);
        });
    }

    public void Dispose() => _t.Dispose();

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, -1400f)]
    [InlineData(9f / 14f, -900f)]
    public void A_set_normalized_position_moves_the_content(float normalized, float contentX)
    {
        _panel.NormalizedPosition = normalized;
        Assert.Equal(contentX, _row.AnchoredPosition.X, 0.01f);
        Assert.Equal(normalized, _panel.NormalizedPosition, 1e-4f);
    }

    [Fact]
    public void A_drag_moves_the_content_and_takes_the_click_from_the_button_it_began_on()
    {
        var clicks = 0;
        _first.OnClick += () => clicks++;
        _panel.Inertia = false;
        // btn1 sits at screen x 460 + 150 = 610
        _t.Press(610, 540);
        _t.MoveTo(560, 540);
        _t.MoveTo(310, 540);
        // The content has followed the pointer by 300 pixels, so btn1 is now centred at 610 - 300
        // = 310 and the release lands on it. The count stays at zero because of the drag, not
        // because the pointer left the button.
        _t.Release(310, 540);
        Assert.Equal(0, clicks);
        Assert.Equal(300f / 1400, _panel.NormalizedPosition, 0.01f);
    }

    [Fact]
    public void The_content_glides_on_after_a_flick_and_comes_to_rest()
    {
        _panel.NormalizedPosition = 0.5f;
        _t.Press(960, 540);
        // Eight moves of 20 pixels scroll by 160 / 1400, about 0.11, so the release comes near
        // 0.61 with room left to glide.
        for (var x = 940; x >= 800; x -= 20) _t.MoveTo(x, 540);
        _t.Release(800, 540);
        var released = _panel.NormalizedPosition;
        _t.Step(10);
        Assert.True(_panel.NormalizedPosition > released + 0.01f, "the content keeps moving after release");
        _t.Step(600);
        Assert.Equal(0, _panel.Velocity);
    }

    [Theory]
    [InlineData(ScrollMovement.Clamped, 600f)]
    [InlineData(ScrollMovement.Elastic, 600f)]
    [InlineData(ScrollMovement.Clamped, -2500f)]
    [InlineData(ScrollMovement.Elastic, -2500f)]
    public void Dragging_past_an_end_stops_there_or_springs_back(ScrollMovement movement, float pull)
    {
        _panel.Movement = movement;
        _panel.Inertia = false;
        _t.Press(960, 540);
        for (var i = 1; i <= 10; i++) _t.MoveTo(960 + pull * i / 10, 540);
        // Read while the mouse is still held, because after release both modes must settle at the
        // same end.
        var pulled = _panel.NormalizedPosition;
        if (movement == ScrollMovement.Clamped) Assert.InRange(pulled, 0, 1);
        else Assert.True(pulled < 0 || pulled > 1, "an elastic end gives a little");
        _t.Release(960 + pull, 540);
        _t.Step(120);
        Assert.Equal(pull > 0 ? 0 : 1, _panel.NormalizedPosition, 1e-3f);
    }
}
