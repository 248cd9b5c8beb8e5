using System.Numerics;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Physics;

/// <summary>Reads and writes the world pose of a transform the way bodies need it.</summary>
internal static class TransformPose
{
    /// <summary>
    /// Changes whenever this transform or any ancestor changes: versions only grow, so their sum along the
    /// chain differs after any change.
    /// </summary>
    public static int Signature(Transform t)
    {
        var sum = 0;
        for (var p = t; p != null; p = p.Parent) sum += p.Version;
        return sum;
    }

    /// <summary>Sum of versions from <paramref name="t"/> up to, not including, <paramref name="stop"/>.</summary>
    public static int SegmentSignature(Transform t, Transform stop)
    {
        var sum = 0;
        for (var p = t; p != null && p != stop; p = p.Parent) sum += p.Version;
        return sum;
    }

    /// <summary>World rotation in degrees without folding, so children keep exact angles.</summary>
    public static float WorldRotationRaw(Transform t)
    {
        var sum = 0f;
        for (var p = t; p != null; p = p.Parent) sum += p.LocalRotation;
        return sum;
    }

    public static Vector2 WorldPosition(Transform t)
    {
        if (t.Parent == null) return new Vector2(t.LocalPosition.X, t.LocalPosition.Y);
        return t.Parent.TransformPoint(new Vector2(t.LocalPosition.X, t.LocalPosition.Y));
    }

    /// <summary>Puts the transform at a world position and rotation (degrees), keeping its z.</summary>
    public static void Write(Transform t, Vector2 position, float degrees)
    {
        var parent = t.Parent;
        var z = t.LocalPosition.Z;
        if (parent == null)
        {
            t.LocalPosition = new Vector3(position, z);
            t.LocalRotation = degrees;
            return;
        }
        t.LocalPosition = new Vector3(parent.InverseTransformPoint(position), z);
        t.LocalRotation = degrees - WorldRotationRaw(parent);
    }

    public static int Depth(Transform t)
    {
        var d = 0;
        for (var p = t.Parent; p != null; p = p.Parent) d++;
        return d;
    }
}
