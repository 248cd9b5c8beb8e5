/*
 * Draws a three-line text panel in the top-left corner, rebuilt at each call from the timings, the
 * scene and its physics world. Draw formats and measures the text first, because the panel must
 * fit the widest line and be filled before the text goes over it.
 */
using System.Globalization;
using System.Numerics;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Rendering;

/// <summary>The --debug readout: frame rate, frame, physics and draw times, what the scene holds.</summary>
internal static class DebugOverlay
{
    private const float TextSize = 18f;
    private const float Padding = 8f;
    private static readonly Color s_panel = new(0.1f, 0.09f, 0.12f, 0.72f);
    private static readonly Color s_text = new(0.95f, 0.96f, 0.9f);

    public static void Draw(Scene scene, IGraphics graphics, DebugStats stats, int drawables)
    {
        var lines = new[]
        {
            Format($"{stats.FramesPerSecond:0} fps  frame {stats.FrameMilliseconds:0.00} ms  draw {stats.DrawMilliseconds:0.00} ms"),
            Format($"physics {stats.PhysicsMilliseconds:0.00} ms  {BodyCounts(scene)}"),
            Format($"scene {scene.Name}  drawn {drawables}  {graphics.Width}x{graphics.Height}"),
        };
        var width = 0f;
        foreach (var line in lines) width = MathF.Max(width, graphics.MeasureText(line, TextSize).X);
        var lineHeight = TextSize * 1.25f;
        // Padding is both the screen margin and the inner border, so text starts at 16 pixels.
        // Three lines of 22.5 pixels make the panel 67.5 + 16 = 83.5 high.
        graphics.FillRoundedRect(new RectF(Padding, Padding, width + Padding * 2, lineHeight * lines.Length + Padding * 2), 6f, s_panel);
        for (var i = 0; i < lines.Length; i++)
            graphics.DrawText(lines[i], new Vector2(Padding * 2, Padding * 2 + i * lineHeight), TextSize, s_text);
    }

    private static string BodyCounts(Scene scene)
    {
        var world = scene.Physics;
        return Format($"bodies {world.BodyCount} ({world.AwakeBodyCount} awake)  colliders {world.ColliderCount}  contacts {world.ContactCount}");
    }

    /// <summary>
    /// Taking a FormattableString delays the formatting until the invariant culture is applied, so
    /// decimals show a point on any machine.
    /// </summary>
    private static string Format(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
