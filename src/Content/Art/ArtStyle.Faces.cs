using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>How an eye looks.</summary>
public enum EyeLook
{
    /// <summary>Big dark oval with two catch-lights.</summary>
    Open,
    /// <summary>Closed in a blink: a soft downward curve.</summary>
    Closed,
    /// <summary>Shocked blank eye: white with an outline and a tiny pupil.</summary>
    White,
    /// <summary>Happy upward arc (^).</summary>
    Happy,
    /// <summary>Knocked: an x.</summary>
    Cross,
    /// <summary>Squeezed shut: a chevron pointing at the nose (&gt; &lt;).</summary>
    Squint,
}

public enum MouthShape
{
    Smile,
    /// <summary>Open, with a tongue: talking, cheering.</summary>
    Open,
    /// <summary>Wide open D shape: jumping, laughing.</summary>
    Grin,
    Frown,
    /// <summary>Wobbly line: dismay, strain.</summary>
    Wavy,
    /// <summary>Small round o: surprise, pain.</summary>
    O,
    Flat,
    /// <summary>The ω mouth.</summary>
    Cat,
}

public static partial class ArtStyle
{
    /// <summary>
    /// One eye centred on (cx, cy) and <paramref name="size"/> tall. <paramref name="side"/> is −1 for the
    /// viewer's left eye and +1 for the right one (chevrons and catch-lights mirror); <paramref name="look"/> shifts the pupil.
    /// </summary>
    public static void Eye(SKCanvas canvas, float cx, float cy, float size, EyeLook look, int side = 1, SKPoint look2 = default)
    {
        var h = size / 2f;
        var w = size * 0.36f;
        var line = Math.Max(2.2f, size * 0.13f);
        using var stroke = StrokePaint(Outline, line);
        switch (look)
        {
            case EyeLook.Open:
            {
                var x = cx + look2.X * w * 0.3f;
                var y = cy + look2.Y * h * 0.3f;
                using (var fill = FillPaint(Outline)) canvas.DrawOval(new SKRect(x - w, y - h, x + w, y + h), fill);
                using (var glow = FillPaint(Alpha(Mix(Outline, Azure, 0.55f), 0.9f)))
                    canvas.DrawOval(new SKRect(x - w * 0.7f, y + h * 0.15f, x + w * 0.7f, y + h * 0.85f), glow);
                using var shine = FillPaint(Highlight);
                canvas.DrawCircle(x - w * 0.3f * side + w * 0.05f, y - h * 0.42f, w * 0.42f, shine);
                canvas.DrawCircle(x + w * 0.35f * side, y + h * 0.3f, w * 0.2f, shine);
                break;
            }
            case EyeLook.Closed:
            {
                using var path = new SKPath();
                path.MoveTo(cx - w * 1.2f, cy);
                path.QuadTo(cx, cy + h * 0.7f, cx + w * 1.2f, cy);
                canvas.DrawPath(path, stroke);
                break;
            }
            case EyeLook.Happy:
            {
                using var path = new SKPath();
                path.MoveTo(cx - w * 1.2f, cy + h * 0.25f);
                path.QuadTo(cx, cy - h * 0.8f, cx + w * 1.2f, cy + h * 0.25f);
                canvas.DrawPath(path, stroke);
                break;
            }
            case EyeLook.White:
            {
                var r = new SKRect(cx - w * 1.1f, cy - h * 0.95f, cx + w * 1.1f, cy + h * 0.95f);
                using (var fill = FillPaint(EyeWhite)) canvas.DrawOval(r, fill);
                using (var ring = StrokePaint(Outline, line * 0.8f)) canvas.DrawOval(r, ring);
                using (var pupil = FillPaint(Outline)) canvas.DrawCircle(cx, cy, Math.Max(1.5f, w * 0.18f), pupil);
                break;
            }
            case EyeLook.Cross:
            {
                var a = w * 0.95f;
                canvas.DrawLine(cx - a, cy - a, cx + a, cy + a, stroke);
                canvas.DrawLine(cx - a, cy + a, cx + a, cy - a, stroke);
                break;
            }
            case EyeLook.Squint:
            {
                // The chevron points towards the middle of the face.
                var tip = cx - side * w * 0.9f;
                var back = cx + side * w * 0.9f;
                using var path = new SKPath();
                path.MoveTo(back, cy - h * 0.55f);
                path.LineTo(tip, cy);
                path.LineTo(back, cy + h * 0.55f);
                canvas.DrawPath(path, stroke);
                break;
            }
        }
    }

    /// <summary>A pair of eyes centred on (cx, cy), <paramref name="spacing"/> apart.</summary>
    public static void Eyes(SKCanvas canvas, float cx, float cy, float spacing, float size, EyeLook look, SKPoint lookAt = default)
    {
        Eye(canvas, cx - spacing / 2, cy, size, look, -1, lookAt);
        Eye(canvas, cx + spacing / 2, cy, size, look, 1, lookAt);
    }

    /// <summary>A mouth centred on (cx, cy), about <paramref name="width"/> wide.</summary>
    public static void Mouth(SKCanvas canvas, float cx, float cy, float width, MouthShape shape)
    {
        var w = width / 2f;
        var line = Math.Max(2.2f, width * 0.11f);
        using var stroke = StrokePaint(Outline, line);
        using var path = new SKPath();
        switch (shape)
        {
            case MouthShape.Smile:
                path.MoveTo(cx - w, cy - w * 0.15f);
                path.QuadTo(cx, cy + w * 0.75f, cx + w, cy - w * 0.15f);
                canvas.DrawPath(path, stroke);
                break;
            case MouthShape.Frown:
                path.MoveTo(cx - w, cy + w * 0.3f);
                path.QuadTo(cx, cy - w * 0.5f, cx + w, cy + w * 0.3f);
                canvas.DrawPath(path, stroke);
                break;
            case MouthShape.Flat:
                canvas.DrawLine(cx - w * 0.7f, cy, cx + w * 0.7f, cy, stroke);
                break;
            case MouthShape.Wavy:
                path.MoveTo(cx - w, cy);
                path.QuadTo(cx - w * 0.66f, cy - w * 0.35f, cx - w * 0.33f, cy);
                path.QuadTo(cx, cy + w * 0.35f, cx + w * 0.33f, cy);
                path.QuadTo(cx + w * 0.66f, cy - w * 0.35f, cx + w, cy);
                canvas.DrawPath(path, stroke);
                break;
            case MouthShape.Cat:
                path.MoveTo(cx - w, cy - w * 0.1f);
                path.QuadTo(cx - w * 0.5f, cy + w * 0.6f, cx, cy);
                path.QuadTo(cx + w * 0.5f, cy + w * 0.6f, cx + w, cy - w * 0.1f);
                canvas.DrawPath(path, stroke);
                break;
            case MouthShape.O:
            {
                var r = new SKRect(cx - w * 0.45f, cy - w * 0.5f, cx + w * 0.45f, cy + w * 0.5f);
                using (var fill = FillPaint(Mix(Outline, Rose, 0.35f))) canvas.DrawOval(r, fill);
                canvas.DrawOval(r, stroke);
                break;
            }
            case MouthShape.Open:
            case MouthShape.Grin:
            {
                var depth = shape == MouthShape.Grin ? w * 1.15f : w * 0.85f;
                path.MoveTo(cx - w, cy - depth * 0.25f);
                path.QuadTo(cx, cy - depth * 0.45f, cx + w, cy - depth * 0.25f);
                path.CubicTo(cx + w * 0.9f, cy + depth * 0.9f, cx - w * 0.9f, cy + depth * 0.9f, cx - w, cy - depth * 0.25f);
                path.Close();
                using (var fill = FillPaint(Mix(Outline, Rose, 0.3f))) canvas.DrawPath(path, fill);
                canvas.Save();
                canvas.ClipPath(path, antialias: true);
                using (var tongue = FillPaint(Rose))
                    canvas.DrawOval(new SKRect(cx - w * 0.6f, cy + depth * 0.25f, cx + w * 0.6f, cy + depth * 1.1f), tongue);
                canvas.Restore();
                canvas.DrawPath(path, stroke);
                break;
            }
        }
    }

    /// <summary>Rosy cheek: a soft pink oval.</summary>
    public static void Blush(SKCanvas canvas, float cx, float cy, float r, float alpha = 0.55f)
    {
        SoftOval(canvas, cx, cy, r * 1.3f, r * 0.8f, Alpha(Rose, alpha), 0.45f);
    }
}
