using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>
/// Rounded window panels: the stage menu (five items), the title menu (three items), the help/start window
/// panel, and a tintable white square for dimming the screen behind them.
/// </summary>
public sealed class PanelFamily : IScreenFamily
{
    public const int MenuWidth = 1240, MenuHeight = 366;
    public const int TitleMenuWidth = 840;
    public const int HelpWidth = 1400, HelpHeight = 880;

    public IEnumerable<SpriteRecipe> Recipes()
    {
        yield return new SpriteRecipe("panel_menu", MenuWidth, MenuHeight, c => DrawMenu(c, MenuWidth));
        yield return new SpriteRecipe("panel_menu_title", TitleMenuWidth, MenuHeight, c => DrawMenu(c, TitleMenuWidth));
        yield return new SpriteRecipe("panel_help", HelpWidth, HelpHeight, DrawHelp);
        // The menus tint this to half-transparent black over the whole screen.
        yield return new SpriteRecipe("ui_fill", 8, 8, c => c.Clear(SKColors.White));
    }

    private static void DrawMenu(SKCanvas canvas, int width)
    {
        var rect = new SKRect(14, 110, width - 14, MenuHeight - 22);
        // The hero peeks over the top edge from behind the panel: the menu feels part of the game.
        UiCast.Stamp(canvas, "pumolo_glad", rect.Right - 130, rect.Top - 8, 1.05f);
        UiStyle.Panel(canvas, rect, 60);
        Scallops(canvas, rect);
    }

    private static void DrawHelp(SKCanvas canvas)
    {
        var rect = new SKRect(16, 16, HelpWidth - 16, HelpHeight - 26);
        UiStyle.Panel(canvas, rect, 70);
        Scallops(canvas, rect);
    }

    /// <summary>A row of little dots along the bottom edge, a stitched-fabric touch.</summary>
    private static void Scallops(SKCanvas canvas, SKRect rect)
    {
        using var dot = UiStyle.Fill(UiStyle.Darker(UiStyle.CreamShade, 0.08f));
        for (var x = rect.Left + 90; x < rect.Right - 80; x += 40)
            canvas.DrawCircle(x, rect.Bottom - 34, 5, dot);
    }
}
