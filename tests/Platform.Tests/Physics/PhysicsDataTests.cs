/*
 * Checks that bodies, colliders and joints can be built from scene JSON, and that bad values are
 * refused while loading with a message naming the object. Scene wraps the given component JSON in
 * a small fixed hierarchy, and TestRuntime loads the result. Valid data is checked by reading the
 * components back from the loaded objects.
 */
using PumloTruck.Platform.Physics;
using PumloTruck.Platform.Tests.Support;

namespace PumloTruck.Platform.Tests.Physics;

public sealed class PhysicsDataTests : IDisposable
{
    private readonly TestRuntime _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// The raw string starts with two dollar signs, so single braces are plain JSON and only
    /// doubled braces insert a value. The extra text lands before "components" and must therefore
    /// bring its own trailing comma. The tested object's path is box/thing, with box/plain beside
    /// it as an object without components.
    /// </summary>
    private static string Scene(string components, string extra = "") => $$"""
        { "objects": [ { "name": "box", "children": [
            { "name": "plain" },
            { "name": "thing", {{extra}} "components": [ {{components}} ] } ] } ] }
        """;

    /// <summary>
    /// Three points are not enough if they lie on one line: (0,0), (1,1), (2,2) enclose no area.
    /// The two ConnectedBody rows separate a path that finds no object from one that finds an
    /// object without a body.
    /// </summary>
    [Theory]
    [InlineData("""{ "type": "PolygonCollider2D", "Points": [[0, 0], [1, 0]] }""", "", "box/thing: PolygonCollider2D needs at least three points")]
    [InlineData("""{ "type": "PolygonCollider2D", "Points": [[0, 0], [1, 1], [2, 2]] }""", "", "box/thing: PolygonCollider2D outline has no area")]
    [InlineData("""{ "type": "BoxCollider2D", "Size": [2, 0] }""", "", "box/thing: BoxCollider2D has a zero size")]
    [InlineData("""{ "type": "CircleCollider2D", "Radius": 0 }""", "", "box/thing: CircleCollider2D has a zero radius")]
    [InlineData("""{ "type": "EdgeCollider2D", "Points": [[0, 0]] }""", "", "box/thing: EdgeCollider2D needs at least 2 points")]
    [InlineData("""{ "type": "HingeJoint2D" }""", "", "box/thing: HingeJoint2D needs a Rigidbody2D on the same object")]
    [InlineData("""{ "type": "Rigidbody2D" }, { "type": "HingeJoint2D", "ConnectedBody": "@box/gone" }""", "", "'@box/gone' names no object")]
    [InlineData("""{ "type": "Rigidbody2D" }, { "type": "HingeJoint2D", "ConnectedBody": "@box/plain" }""", "", "object 'box/plain' has no Rigidbody2D")]
    [InlineData("""{ "type": "CircleCollider2D" }""", "\"layer\": \"nowhere\",", "unknown layer \"nowhere\"")]
    public void Bad_physics_data_is_refused_with_one_message_naming_the_object(string components, string extra, string expected)
    {
        // ThrowsAny also accepts derived exception types, so the test fixes the message and not
        // the exception class.
        var e = Assert.ThrowsAny<Exception>(() => _t.LoadJson(Scene(components, extra)));
        Assert.Contains(expected, e.Message);
        // Checked separately because some expected texts, such as the unknown layer, do not
        // contain the path themselves.
        Assert.Contains("box/thing", e.Message);
    }

    [Fact]
    public void Bodies_colliders_and_joints_are_built_from_data()
    {
        var scene = _t.LoadJson(Scene("""
            { "type": "Rigidbody2D", "BodyType": "Kinematic", "Mass": 3, "GravityScale": 0.5 },
            { "type": "PolygonCollider2D", "Points": [[0, 0], [2, 0], [2, 2], [1, 1], [0, 2]], "IsTrigger": true, "Friction": 0.1 },
            { "type": "HingeJoint2D", "ConnectedBody": "@box/pivot", "UseMotor": true, "Motor": { "MotorSpeed": 90 },
              "UseLimits": true, "Limits": { "Min": -10, "Max": 45 } }
            """).Replace("{ \"name\": \"plain\" }", """{ "name": "pivot", "components": [ { "type": "Rigidbody2D", "BodyType": "Static" } ] }"""));
        var thing = scene.Find("box/thing")!;
        var rb = thing.GetComponent<Rigidbody2D>()!;
        Assert.Equal(RigidbodyType2D.Kinematic, rb.BodyType);
        Assert.Equal(3f, rb.Mass);
        var polygon = thing.GetComponent<PolygonCollider2D>()!;
        Assert.True(polygon.IsTrigger);
        // The outline has a notch at (1, 1) and is therefore concave. It is split into convex
        // pieces, and one cut from the notch is enough, which gives two.
        Assert.Equal(2, polygon.Pieces.Count);
        var hinge = thing.GetComponent<HingeJoint2D>()!;
        Assert.Same(scene.Find("box/pivot")!.GetComponent<Rigidbody2D>(), hinge.ConnectedBody);
        Assert.Equal(90f, hinge.Motor.MotorSpeed);
        // The data gives only MotorSpeed, so the torque must keep its default of 10000 and not
        // drop to zero when the motor is read from partial JSON.
        Assert.Equal(10000f, hinge.Motor.MaxMotorTorque);
        Assert.Equal(45f, hinge.Limits.Max);
        Assert.Same(rb, polygon.AttachedRigidbody);
    }
}
