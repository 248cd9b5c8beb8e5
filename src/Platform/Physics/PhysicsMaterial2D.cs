namespace PumloTruck.Platform.Physics;

/// <summary>Surface properties several colliders can share, named so data can refer to them.</summary>
public sealed class PhysicsMaterial2D
{
    public string Name { get; set; } = "";
    public float Friction { get; set; } = 0.4f;
    /// <summary>0: no bounce; 1: full bounce.</summary>
    public float Bounciness { get; set; }

    public override string ToString() => $"{Name} (friction {Friction}, bounciness {Bounciness})";
}
