using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Physics;

/// <summary>The named physics materials of the game; registered with the assets so scene data can name them.</summary>
public sealed class PhysicsMaterialLibrary
{
    private readonly Dictionary<string, PhysicsMaterial2D> _materials = new(StringComparer.Ordinal);

    public PhysicsMaterial2D Add(string name, float friction, float bounciness)
    {
        var material = new PhysicsMaterial2D { Name = name, Friction = friction, Bounciness = bounciness };
        _materials[name] = material;
        return material;
    }

    public bool TryGet(string name, out PhysicsMaterial2D material) => _materials.TryGetValue(name, out material!);

    /// <summary>Lets data give a collider's SharedMaterial by name.</summary>
    public void RegisterWith(AssetLibrary assets) => assets.Register<PhysicsMaterial2D>(n => TryGet(n, out var m) ? m : null);
}
