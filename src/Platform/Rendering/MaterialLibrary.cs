using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Rendering;

/// <summary>
/// The run's materials by name. A material comes into being the first time anything names it, so every
/// renderer whose data says "material": "bg_far" shares the one instance and scrolls with it.
/// </summary>
public sealed class MaterialLibrary
{
    private readonly Dictionary<string, Material> _materials = new(StringComparer.Ordinal);

    public IReadOnlyCollection<Material> All => _materials.Values;

    public Material Get(string name)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("a material needs a name", nameof(name));
        if (!_materials.TryGetValue(name, out var material))
        {
            material = new Material(name);
            _materials.Add(name, material);
        }
        return material;
    }

    public bool TryGet(string name, out Material material) => _materials.TryGetValue(name, out material!);

    /// <summary>Creates a library and lets scene data name materials through <paramref name="assets"/>.</summary>
    public static MaterialLibrary Install(AssetLibrary assets)
    {
        var library = new MaterialLibrary();
        assets.Register<Material>(library.Get);
        return library;
    }
}
