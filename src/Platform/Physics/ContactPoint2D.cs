using System.Numerics;

namespace PumloTruck.Platform.Physics;

/// <summary>A point where two colliders touch; the normal points from the other collider towards this one.</summary>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal);
