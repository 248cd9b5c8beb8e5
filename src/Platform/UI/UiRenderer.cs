/*
 * Paints each canvas of a scene by flattening its object tree into a list with UiWalker, then
 * drawing the enabled graphics of each listed object under that object's frame and clip. Because
 * the list keeps parents before children, later entries paint over earlier ones.
 */
using System.Numerics;
using PumloTruck.Platform.Rendering;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.UI;

/// <summary>Draws a scene's canvases over the world: every active element's images and texts in tree order.</summary>
public static class UiRenderer
{
    /// <summary>
    /// One list per thread, created on first use and reused, so drawing a frame needs no new list.
    /// </summary>
    [ThreadStatic] private static List<UiElement>? s_elements;

    public static void Draw(Scene scene, IGraphics graphics)
    {
        if (scene.TryGetSystem<UiSystem>() is not { } system) return;
        var elements = s_elements ??= new List<UiElement>();
        var screen = new Vector2(graphics.Width, graphics.Height);
        foreach (var canvas in system.Canvases.ToArray())
        {
            canvas.ScreenSize = screen;
            elements.Clear();
            UiWalker.Collect(canvas, elements);
            DrawElements(elements, graphics);
        }
        elements.Clear();
    }

    private static void DrawElements(List<UiElement> elements, IGraphics graphics)
    {
        RectF? clip = null;
        foreach (var element in elements)
        {
            // The clip is swapped, not nested: UiWalker has already intersected it with outer
            // panels, so one pushed rectangle at a time is enough.
            if (element.Clip != clip)
            {
                if (clip != null) graphics.PopClip();
                clip = element.Clip;
                if (clip is { } c) graphics.PushClip(c);
            }
            foreach (var component in element.Object.Components)
                if (component is Graphic { Enabled: true, IsDestroyed: false } graphic)
                    graphic.Draw(graphics, element.Frame);
        }
        if (clip != null) graphics.PopClip();
    }
}
