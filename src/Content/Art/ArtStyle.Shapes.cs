using SkiaSharp;

namespace PumloTruck.Content.Art;

public static partial class ArtStyle
{
    /// <summary>
    /// A round body the house way: top-lit vertical gradient, a darker rim low down, then the outline.
    /// <paramref name="outline"/> 0 leaves the outline off (for parts drawn over another outline).
    /// </summary>
    public static void SoftBody(SKCanvas canvas, SKPath path, SKColor color, float outline = OutlineWidth)
    {
        var b = path.Bounds;
        using (var shader = SKShader.CreateLinearGradient(
                   new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Bottom),
                   new[] { Lighten(color, 0.38f), color, Darken(color, 0.16f) },
                   new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp))
        using (var fill = new SKPaint { IsAntialias = true, Shader = shader })
            canvas.DrawPath(path, fill);
        // A soft darker rim, strongest low down, rounds the body off. A gradient, not a blur: bakes stay fast.
        var radius = Math.Max(b.Width, b.Height) * 0.62f;
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(b.MidX, b.Top + b.Height * 0.4f), radius,
                   new[] { Alpha(color, 0f), Alpha(color, 0f), Alpha(Darken(color, 0.35f), 0.4f) },
                   new[] { 0f, 0.72f, 1f }, SKShaderTileMode.Clamp))
        using (var rim = new SKPaint { IsAntialias = true, Shader = shader })
            canvas.DrawPath(path, rim);
        if (outline > 0)
            using (var stroke = OutlinePaint(outline))
                canvas.DrawPath(path, stroke);
    }

    public static void SoftCircle(SKCanvas canvas, float cx, float cy, float r, SKColor color, float outline = OutlineWidth)
    {
        using var path = new SKPath();
        path.AddCircle(cx, cy, r);
        SoftBody(canvas, path, color, outline);
    }

    public static void SoftEllipse(SKCanvas canvas, SKRect bounds, SKColor color, float outline = OutlineWidth)
    {
        using var path = new SKPath();
        path.AddOval(bounds);
        SoftBody(canvas, path, color, outline);
    }

    public static void SoftRoundRect(SKCanvas canvas, SKRect bounds, float radius, SKColor color, float outline = OutlineWidth)
    {
        using var path = RoundRectPath(bounds, radius);
        SoftBody(canvas, path, color, outline);
    }

    public static SKPath RoundRectPath(SKRect bounds, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(bounds, radius, radius);
        return path;
    }

    /// <summary>Flat rounded rectangle with an outline, for panels and plates that need no lighting.</summary>
    public static void RoundRect(SKCanvas canvas, SKRect bounds, float radius, SKColor fill, float outline = OutlineWidth)
    {
        using (var paint = FillPaint(fill)) canvas.DrawRoundRect(bounds, radius, radius, paint);
        if (outline > 0)
            using (var stroke = OutlinePaint(outline))
                canvas.DrawRoundRect(bounds, radius, radius, stroke);
    }

    /// <summary>The glossy spot on a round body: a tilted soft oval up-left and a tiny dot beside it.</summary>
    public static void Shine(SKCanvas canvas, float cx, float cy, float rx, float ry, float alpha = 0.85f)
    {
        canvas.Save();
        canvas.RotateDegrees(-30, cx, cy);
        SoftOval(canvas, cx, cy, rx, ry, Alpha(Highlight, alpha), 0.7f);
        canvas.Restore();
        using var dot = FillPaint(Alpha(Highlight, alpha));
        canvas.DrawCircle(cx + rx * 1.25f, cy + ry * 1.1f, Math.Max(1.2f, ry * 0.42f), dot);
    }

    /// <summary>A soft shadow on the ground, for characters and props standing on something.</summary>
    public static void DropShadow(SKCanvas canvas, float cx, float cy, float rx, float ry, float alpha = 1f) =>
        SoftOval(canvas, cx, cy, rx * 1.15f, ry * 1.4f, Alpha(ShadowColor, ShadowColor.Alpha / 255f * alpha), 0.35f);

    /// <summary>
    /// An oval that fades out towards its rim, solid up to <paramref name="solid"/> of the way out:
    /// the look of a blurred oval at a fraction of the cost.
    /// </summary>
    public static void SoftOval(SKCanvas canvas, float cx, float cy, float rx, float ry, SKColor color, float solid = 0.5f)
    {
        if (rx <= 0 || ry <= 0) return;
        canvas.Save();
        canvas.Translate(cx, cy);
        canvas.Scale(1f, ry / rx);
        using var shader = SKShader.CreateRadialGradient(SKPoint.Empty, rx, new[] { color, color, color.WithAlpha(0) }, new[] { 0f, solid, 1f }, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawCircle(0, 0, rx, paint);
        canvas.Restore();
    }

    /// <summary>
    /// A blurred copy of the silhouette behind a body, nudged down by <paramref name="dy"/>.
    /// With dy 0 it reads as depth from any angle, so it suits sprites that roll.
    /// </summary>
    public static void SilhouetteShadow(SKCanvas canvas, SKPath path, float blur = 3.5f, float dy = 0f, float alpha = 1f)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = Alpha(ShadowColor, ShadowColor.Alpha / 255f * alpha),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur),
        };
        canvas.Save();
        canvas.Translate(0, dy);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>A circle whose rim is a ring of soft bumps: fur, clouds, snow puffs, bushes.</summary>
    public static SKPath FluffyCircle(float cx, float cy, float r, int bumps, float bumpDepth, float phase = 0f)
    {
        var path = new SKPath();
        var step = MathF.Tau / bumps;
        for (var i = 0; i <= bumps; i++)
        {
            var a = phase + i * step;
            var p = new SKPoint(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
            if (i == 0)
            {
                path.MoveTo(p);
                continue;
            }
            var mid = a - step / 2;
            var c = new SKPoint(cx + MathF.Cos(mid) * (r + bumpDepth * 2f), cy + MathF.Sin(mid) * (r + bumpDepth * 2f));
            path.QuadTo(c, p);
        }
        path.Close();
        return path;
    }

    /// <summary>A star with rounded tips; <paramref name="inner"/> is the valley radius as a fraction of the tip radius.</summary>
    public static SKPath StarPath(float cx, float cy, float r, float inner = 0.5f, int points = 5, float rotationDegrees = 0f)
    {
        var path = new SKPath();
        var n = points * 2;
        var start = -MathF.PI / 2 + rotationDegrees * MathF.PI / 180f;
        var corners = new SKPoint[n];
        for (var i = 0; i < n; i++)
        {
            var a = start + i * MathF.PI / points;
            var rr = i % 2 == 0 ? r : r * inner;
            corners[i] = new SKPoint(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
        }
        // Rounded corners: cut each corner and bend through it.
        for (var i = 0; i < n; i++)
        {
            var prev = corners[(i + n - 1) % n];
            var cur = corners[i];
            var next = corners[(i + 1) % n];
            var t = i % 2 == 0 ? 0.16f : 0.1f;
            var a = Lerp(cur, prev, t);
            var b = Lerp(cur, next, t);
            if (i == 0) path.MoveTo(a);
            else path.LineTo(a);
            path.QuadTo(cur, b);
        }
        path.Close();
        return path;
    }

    /// <summary>Sprinkles small soft dots inside <paramref name="clip"/>: fur, stone grain, snow sparkle. Seeded, so bakes repeat.</summary>
    public static void Speckle(SKCanvas canvas, SKPath clip, SKColor color, int count, float minRadius, float maxRadius, int seed)
    {
        var random = new Random(seed);
        var b = clip.Bounds;
        canvas.Save();
        canvas.ClipPath(clip, antialias: true);
        using var paint = FillPaint(color);
        for (var i = 0; i < count; i++)
        {
            var x = b.Left + (float)random.NextDouble() * b.Width;
            var y = b.Top + (float)random.NextDouble() * b.Height;
            var r = minRadius + (float)random.NextDouble() * (maxRadius - minRadius);
            canvas.DrawCircle(x, y, r, paint);
        }
        canvas.Restore();
    }

    /// <summary>
    /// Draws <paramref name="draw"/> at the tile and its horizontal (and optionally vertical) neighbours,
    /// so anything crossing an edge comes back in on the other side: seamless wrapping textures.
    /// </summary>
    public static void Wrapped(SKCanvas canvas, int width, int height, bool wrapVertically, Action<SKCanvas> draw)
    {
        var rows = wrapVertically ? new[] { -height, 0, height } : new[] { 0 };
        foreach (var dy in rows)
        foreach (var dx in new[] { -width, 0, width })
        {
            canvas.Save();
            canvas.Translate(dx, dy);
            draw(canvas);
            canvas.Restore();
        }
    }

    /// <summary>Strokes an open line through the points: cracks, ticks, twigs.</summary>
    public static void Polyline(SKCanvas canvas, SKPaint paint, params SKPoint[] points)
    {
        using var path = new SKPath();
        path.AddPoly(points, close: false);
        canvas.DrawPath(path, paint);
    }

    /// <summary>The outline of <paramref name="path"/> with its corners rounded off.</summary>
    public static SKPath RoundCorners(SKPath path, float radius)
    {
        using var paint = new SKPaint { PathEffect = SKPathEffect.CreateCorner(radius) };
        var rounded = new SKPath();
        paint.GetFillPath(path, rounded);
        return rounded;
    }

    /// <summary>The union of circles and rounded rectangles, as one outline: bushes, clouds, puffs.</summary>
    public static SKPath Union(SKPath parts) => parts.Simplify() ?? new SKPath(parts);

    public static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);
}
