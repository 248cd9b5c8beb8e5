/*
 * Checks the transform hierarchy on bare objects, with no scene or runtime involved. The tests
 * cover composing position, rotation and scale through a parent, reading a rotation as a
 * quaternion component, and looking up children by path.
 */
using System.Numerics;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Tests.Scenes;

public sealed class TransformTests
{
    [Fact]
    public void World_position_and_rotation_compose_through_parents_and_survive_reparenting()
    {
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalRotation = 90;
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // The child's (1, 0, 0) is scaled by 2 to (2, 0, 0), turned 90 degrees to (0, 2, 0), then
        // moved by the parent's (10, 0, 0).
        AssertNear(new Vector3(10, 2, 0), child.Transform.Position);
        Assert.Equal(90, child.Transform.Rotation, 3);

        child.Transform.SetParent(null, worldPositionStays: true);
        AssertNear(new Vector3(10, 2, 0), child.Transform.Position);
        Assert.Equal(90, child.Transform.Rotation, 3);
        // With no parent left to supply it, the factor of 2 has to move into the child's own
        // scale.
        Assert.Equal(2, child.Transform.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(90, 0.7071)]
    [InlineData(-90, -0.7071)]   // turned clockwise: negative
    [InlineData(180, 1)]
    public void Rotation_as_quaternion_z_is_sine_of_half_the_angle(float degrees, float z)
    {
        var go = new GameObject("g");
        go.Transform.LocalRotation = degrees;
        // For example, 90 degrees gives sin 45° = 0.7071; the comparison rounds to three decimals.
        Assert.Equal(z, go.Transform.RotationZ, 3);
    }

    [Fact]
    public void Find_follows_slash_paths_to_inactive_children()
    {
        var root = new GameObject("box");
        var pumolo = new GameObject("pumolo");
        pumolo.Transform.SetParent(root.Transform, false);
        // Shares its parent's name, so the lookup must go down one level per path segment instead
        // of stopping at the first match.
        var face = new GameObject("pumolo");
        face.Transform.SetParent(pumolo.Transform, false);
        face.SetActive(false);
        Assert.Same(face, root.FindChild("pumolo/pumolo"));
        Assert.Equal("box/pumolo/pumolo", face.Path);
        Assert.Null(root.FindChild("pumolo/nobody"));
    }

    /// <summary>
    /// Allows for float rounding in the rotation, where exact equality could fail.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
