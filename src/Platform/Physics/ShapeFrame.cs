using System.Numerics;
using PumloTruck.Platform.Scenes;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace PumloTruck.Platform.Physics;

/// <summary>
/// Maps a collider's local points (its object's space, scale included) into the space of the body that
/// carries it (the body object's world pose, without scale).
/// </summary>
internal readonly struct ShapeFrame
{
    private readonly Matrix3x2 _map;

    public ShapeFrame(Transform collider, Transform body)
    {
        var position = TransformPose.WorldPosition(body);
        var angle = TransformPose.WorldRotationRaw(body) * AetherMath.DegToRad;
        _map = collider.LocalToWorld * Matrix3x2.CreateTranslation(-position) * Matrix3x2.CreateRotation(-angle);
        var scale = collider.LossyScale;
        RadiusScale = MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
    }

    /// <summary>How much a radius grows with the object's scale (the larger axis, as circles stay round).</summary>
    public float RadiusScale { get; }

    public AVector2 Point(Vector2 local) => Vector2.Transform(local, _map).ToAether();
}
