using System.Numerics;
using PumloTruck.Platform.Input;
using PumloTruck.Platform.Rendering;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Services;

/// <summary>
/// The consent question over the title: two buttons, Allow and No thanks. It takes every pointer press while
/// open; the keyboard and remote choose with left/right and confirm with Return or select (Escape declines).
/// </summary>
internal sealed class ConsentDialog(GameRuntime runtime, Action<bool> answer) : IScreenOverlay
{
    private static readonly Vector2 s_panelSize = new(1200, 640);
    private static readonly Vector2 s_buttonSize = new(400, 132);

    private bool _allowFocused = true;

    public int Order => 500;

    public void Open(MainLoop loop)
    {
        ScreenOverlays.Of(runtime).Add(this);
        loop.Frame += ReadKeys;
    }

    public void Close(MainLoop loop)
    {
        ScreenOverlays.Of(runtime).Remove(this);
        loop.Frame -= ReadKeys;
    }

    public (RectF Panel, RectF Allow, RectF Decline) Layout(int width, int height)
    {
        var panel = OverlayArt.Centred(width, height, s_panelSize);
        var scale = panel.Width / s_panelSize.X;
        var w = s_buttonSize.X * scale;
        var h = s_buttonSize.Y * scale;
        var y = panel.Y + 450 * scale;
        return (panel,
            new RectF(panel.X + panel.Width * 0.3f - w / 2, y, w, h),
            new RectF(panel.X + panel.Width * 0.7f - w / 2, y, w, h));
    }

    public void Draw(IGraphics g)
    {
        var sprites = runtime.Assets.Sprites;
        g.FillRect(new RectF(0, 0, g.Width, g.Height), OverlayArt.Shade);
        var (panel, allow, decline) = Layout(g.Width, g.Height);
        if (!OverlayArt.Sprite(g, sprites, "consent_panel", panel))
        {
            g.FillRoundedRect(panel, panel.Height * 0.1f, OverlayArt.Paper);
            OverlayArt.TextCentred(g, "Allow personalised ads?", new RectF(panel.X, panel.Y + panel.Height * 0.25f, panel.Width, panel.Height * 0.2f), panel.Height * 0.09f, OverlayArt.Ink);
        }
        // The focused button stands on a coloured plate, so keyboard players see what Return will choose.
        // The button pictures keep a shadow margin at their foot; the plate rings the pill above it.
        var f = _allowFocused ? allow : decline;
        var ring = f.Height * 0.07f;
        var plate = new RectF(f.X - ring, f.Y - ring, f.Width + 2 * ring, f.Height);
        g.FillRoundedRect(plate, plate.Height / 2, OverlayArt.Coral);
        DrawButton(g, sprites, "btn_consent_yes", "Allow", allow, OverlayArt.Mint);
        DrawButton(g, sprites, "btn_consent_no", "No, thanks", decline, OverlayArt.Stone);
    }

    private static void DrawButton(IGraphics g, SpriteLibrary sprites, string sprite, string label, RectF rect, Color colour)
    {
        if (OverlayArt.Sprite(g, sprites, sprite, rect)) return;
        g.FillRoundedRect(rect, rect.Height * 0.25f, colour);
        OverlayArt.TextCentred(g, label, rect, rect.Height * 0.4f, OverlayArt.Ink);
    }

    public bool HandlePointer(Vector2 screenPosition, bool pressed)
    {
        if (pressed)
        {
            var (_, allow, decline) = Layout(runtime.Input.ScreenWidth, runtime.Input.ScreenHeight);
            if (allow.Contains(screenPosition)) answer(true);
            else if (decline.Contains(screenPosition)) answer(false);
        }
        return true;
    }

    private void ReadKeys()
    {
        var input = runtime.Input;
        if (input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.Right)) _allowFocused = !_allowFocused;
        if (input.GetKeyDown(Key.Escape)) answer(false);
        else if (input.GetKeyDown(Key.Return) || input.GetKeyDown(Key.Space) || input.GetPadButtonDown(0)) answer(_allowFocused);
    }
}
