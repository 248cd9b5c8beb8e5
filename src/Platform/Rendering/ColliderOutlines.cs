/*
 * Draws a wireframe for each active collider by mapping its local points straight to screen
 * pixels. Draw picks a matrix and a colour per collider, then hands boxes, polygons and edges to
 * Polyline and circles to DrawCircle. Line thickness is in pixels, so zooming does not change it.
 * Nothing is kept between calls.
 */
using System.Numerics;
using PumloTruck.Platform.Physics;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Rendering;

/// <summary>
/// Under --debug, every live collider's outline over the world, from the colliders' own shape data:
/// moving bodies green, static ones blue, triggers yellow.
/// </summary>
internal static class ColliderOutlines
{
    private const float Thickness = 2f;
    private const int CircleSegments = 24;
    private static readonly Color s_moving = new(0.3f, 0.95f, 0.4f, 0.9f);
    private static readonly Color s_static = new(0.35f, 0.7f, 1f, 0.9f);
    private static readonly Color s_trigger = new(1f, 0.85f, 0.2f, 0.9f);

    public static void Draw(Scene scene, IGraphics graphics, in WorldView view)
    {
        foreach (var collider in scene.FindComponents<Collider2D>())
        {
            if (!collider.IsActiveAndEnabled) continue;
            // Row-vector order: local to world, then world to screen, so each point needs a single
            // transform.
            var toScreen = collider.Transform.LocalToWorld * view.WorldToScreen;
            // Being a trigger outranks the body type. Kinematic bodies count as moving, and a
            // collider without a body gets the static colour.
            var colour = collider.IsTrigger ? s_trigger
                : collider.AttachedRigidbody is { BodyType: not RigidbodyType2D.Static } ? s_moving
                : s_static;
            switch (collider)
            {
                case BoxCollider2D box:
                {
                    var h = box.Size * 0.5f;
                    var o = box.Offset;
                    // Corners run round the box because Polyline joins neighbours: size (2, 1)
                    // without offset gives (-1, -0.5), (1, -0.5), (1, 0.5), (-1, 0.5).
                    ReadOnlySpan<Vector2> corners = [o + new Vector2(-h.X, -h.Y), o + new Vector2(h.X, -h.Y), o + h, o + new Vector2(-h.X, h.Y)];
                    Polyline(graphics, corners, toScreen, closed: true, colour);
                    break;
                }
                case CircleCollider2D circle:
                {
                    var centre = Vector2.Transform(circle.Offset, toScreen);
                    var scale = collider.Transform.LossyScale;
                    // The larger axis sets the radius, as in ShapeFrame.RadiusScale: radius 0.5 at
                    // scale (2, -3) and 50 pixels per unit gives 0.5 * 3 * 50 = 75 pixels.
                    var radius = circle.Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * view.PixelsPerUnit;
                    // Only the direction from the centre is used, as the line is cut to the
                    // radius. The one-pixel limit also skips a zero radius, which has no direction
                    // to normalise.
                    var spoke = Vector2.Transform(circle.Offset + new Vector2(circle.Radius, 0), toScreen);
                    DrawCircle(graphics, centre, radius, colour);
                    // A spoke shows how the body turns.
                    if (radius >= 1f) graphics.DrawLine(centre, centre + Vector2.Normalize(spoke - centre) * radius, Thickness, colour);
                    break;
                }
                case PolygonCollider2D polygon:
                    Polyline(graphics, polygon.Points, toScreen, closed: true, colour, polygon.Offset);
                    break;
                case EdgeCollider2D edge:
                    Polyline(graphics, edge.Points, toScreen, edge.Closed, colour, edge.Offset);
                    break;
            }
        }
    }

    private static void Polyline(IGraphics graphics, ReadOnlySpan<Vector2> points, Matrix3x2 toScreen, bool closed, Color colour, Vector2 offset = default)
    {
        if (points.Length < 2) return;
        var first = Vector2.Transform(points[0] + offset, toScreen);
        var previous = first;
        for (var i = 1; i < points.Length; i++)
        {
            var next = Vector2.Transform(points[i] + offset, toScreen);
            graphics.DrawLine(previous, next, Thickness, colour);
            previous = next;
        }
        if (closed) graphics.DrawLine(previous, first, Thickness, colour);
    }

    private static void DrawCircle(IGraphics graphics, Vector2 centre, float radius, Color colour)
    {
        var previous = centre + new Vector2(radius, 0);
        for (var i = 1; i <= CircleSegments; i++)
        {
            // The last step is a full turn, so the ring ends where it began and needs no closing
            // line.
            var a = i * MathF.Tau / CircleSegments;
            var next = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            graphics.DrawLine(previous, next, Thickness, colour);
            previous = next;
        }
    }
}
