/*
 * Draws the physics state as lines over the scene, reading the engine's own bodies and joints
 * rather than the components' settings. Draw goes through the bodies first and the joints second,
 * so joints appear on top. Shapes are stored in body space: DrawShape and Point move them to world
 * space with the body's transform, and the caller's worldToScreen then maps them to the screen.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using PumloTruck.Platform.Rendering;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace PumloTruck.Platform.Physics;

/// <summary>The --debug overlay: every collider's outline and every joint, over the scene.</summary>
public static class PhysicsDebugDraw
{
    private static readonly Color s_static = new(0.45f, 0.9f, 0.45f);
    private static readonly Color s_dynamic = new(1f, 0.55f, 0.7f);
    private static readonly Color s_kinematic = new(0.45f, 0.7f, 1f);
    private static readonly Color s_sleeping = new(0.6f, 0.6f, 0.6f);
    private static readonly Color s_trigger = new(1f, 0.85f, 0.3f);
    private static readonly Color s_joint = new(0.92f, 0.92f, 1f);

    public static void Draw(PhysicsWorld2D world, IGraphics graphics, Func<Vector2, Vector2> worldToScreen)
    {
        foreach (var link in world.Bodies)
        {
            var body = link.Body;
            // Disabled bodies are left out of the overlay.
            if (!body.Enabled) continue;
            var xf = body.GetTransform();
            var color = ColorOf(body);
            foreach (var fixture in body.FixtureList)
                DrawShape(fixture.Shape, xf, fixture.IsSensor ? s_trigger : color, graphics, worldToScreen);
        }
        foreach (var joint in world.Joints)
        {
            // A joint has no engine joint until it is built, and then there are no anchors to
            // draw.
            if (joint.Engine is not { } engine) continue;
            var a = worldToScreen(engine.WorldAnchorA.ToNumerics());
            var b = worldToScreen(engine.WorldAnchorB.ToNumerics());
            // The path runs from body A's position to its anchor, across to the other anchor, and
            // on to body B. The thicker middle line shows the gap between anchors: the length of a
            // rope, or next to nothing for a hinge that holds.
            graphics.DrawLine(worldToScreen(engine.BodyA.Position.ToNumerics()), a, 1f, s_joint);
            graphics.DrawLine(a, b, 2f, s_joint);
            graphics.DrawLine(b, worldToScreen(engine.BodyB.Position.ToNumerics()), 1f, s_joint);
            graphics.DrawCircleOutline(b, 4f, s_joint);
        }
    }

    /// <summary>
    /// Only bodies that are neither static nor kinematic show sleep, by turning grey.
    /// </summary>
    private static Color ColorOf(Body body) => body.BodyType switch
    {
        BodyType.Static => s_static,
        BodyType.Kinematic => s_kinematic,
        _ => body.Awake ? s_dynamic : s_sleeping,
    };

    private static void DrawShape(Shape shape, ATransform xf, Color color, IGraphics graphics, Func<Vector2, Vector2> toScreen)
    {
        switch (shape)
        {
            case CircleShape circle:
            {
                var centre = ATransform.Multiply(circle.Position, ref xf).ToNumerics();
                // (R, i) is the cosine and sine of the body's angle, so the rim point turns with
                // the body: at 90 degrees it is (0, 1), straight up from the centre in world
                // space. The line drawn to it makes rolling visible.
                var rim = centre + new Vector2(xf.q.R, xf.q.i) * circle.Radius;
                var c = toScreen(centre);
                var r = toScreen(rim);
                // The radius is measured between two mapped points, so it follows the zoom of
                // worldToScreen.
                graphics.DrawCircleOutline(c, Vector2.Distance(c, r), color);
                graphics.DrawLine(c, r, 1f, color);
                break;
            }
            case PolygonShape polygon:
            {
                var v = polygon.Vertices;
                // The modulo joins the last corner back to the first.
                for (var i = 0; i < v.Count; i++)
                    graphics.DrawLine(Point(v[i], xf, toScreen), Point(v[(i + 1) % v.Count], xf, toScreen), 1.5f, color);
                break;
            }
            case ChainShape chain:
                // A chain is drawn edge by edge; in a closed loop the joining edge is one of its
                // children.
                for (var i = 0; i < chain.ChildCount; i++)
                {
                    var edge = chain.GetChildEdge(i);
                    graphics.DrawLine(Point(edge.Vertex1, xf, toScreen), Point(edge.Vertex2, xf, toScreen), 1.5f, color);
                }
                break;
            case EdgeShape edge:
                graphics.DrawLine(Point(edge.Vertex1, xf, toScreen), Point(edge.Vertex2, xf, toScreen), 1.5f, color);
                break;
        }
    }

    /// <summary>
    /// xf is a by-value copy, which gives Multiply a variable to take by reference.
    /// </summary>
    private static Vector2 Point(nkast.Aether.Physics2D.Common.Vector2 local, ATransform xf, Func<Vector2, Vector2> toScreen) =>
        toScreen(ATransform.Multiply(local, ref xf).ToNumerics());
}
