using System.Numerics;
using PumloTruck.Platform.Rendering;

namespace PumloTruck.Platform.Services;

/// <summary>A short message in a pill near the bottom of the screen; it never takes the pointer.</summary>
internal sealed class Toast(SpriteLibrary sprites, string text) : IScreenOverlay
{
    private static readonly Vector2 s_size = new(760, 112);

    public string Text => text;
    public int Order => 300;

    public void Draw(IGraphics g)
    {
        var rect = OverlayArt.Centred(g.Width, g.Height, s_size, centreY: 0.78f);
        // The picture has a tick badge on its left; the message sits to its right.
        var badge = rect.Height;
        if (!OverlayArt.Sprite(g, sprites, "toast_bg", rect)) { g.FillRoundedRect(rect, rect.Height / 2, OverlayArt.Paper); badge = rect.Height * 0.3f; }
        OverlayArt.TextCentred(g, text, new RectF(rect.X + badge, rect.Y, rect.Width - badge - rect.Height * 0.3f, rect.Height * 0.92f), rect.Height * 0.36f, OverlayArt.Ink);
    }

    public bool HandlePointer(Vector2 screenPosition, bool pressed) => false;
}
