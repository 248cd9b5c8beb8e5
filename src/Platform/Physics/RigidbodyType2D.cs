namespace PumloTruck.Platform.Physics;

/// <summary>How a body moves: by forces, by code (velocity or moves, untouched by contacts), or not at all.</summary>
public enum RigidbodyType2D
{
    Dynamic,
    Kinematic,
    Static,
}

/// <summary>A force acts over the next physics step; an impulse changes the velocity at once.</summary>
public enum ForceMode2D
{
    Force,
    Impulse,
}
