namespace PumloTruck.Platform.Physics;

using PumloTruck.Platform.Scenes;

/// <summary>A shape attached to an object; it belongs to the nearest body at or above its object.</summary>
public abstract class Collider2D : Component;
