using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Rendering;

/// <summary>
/// A renderer's sorting layer: the name data or code gives, and its place in the project's back-to-front
/// list once looked up. An unknown name is a fault of the data, reported with the object path.
/// </summary>
internal struct SortingLayerRef(string name)
{
    public const string Default = "Default";

    // Index + 1, so that 0 means "not looked up yet".
    private int _indexPlusOne;

    public string Name { get; private set; } = name;

    public void Set(Component owner, string name)
    {
        Name = name ?? throw new ArgumentNullException(nameof(name));
        _indexPlusOne = 0;
        // In a scene the name can be checked at once, so bad data fails where it is read.
        if (owner.Scene != null) Check(owner);
    }

    /// <summary>Looks the name up now; throws for a name the project does not have.</summary>
    public void Check(Component owner)
    {
        var project = owner.Scene?.Runtime.Project;
        if (project == null) return;
        var index = project.SortingLayerIndex(Name);
        if (index < 0)
            throw new ArgumentException(
                $"{owner.GameObject.Path}: unknown sorting layer '{Name}' (the project has {string.Join(", ", project.SortingLayers)})");
        _indexPlusOne = index + 1;
    }

    /// <summary>The layer's index, or Default's for a name already reported as unknown: drawing never throws.</summary>
    public int Index(Component owner)
    {
        if (_indexPlusOne > 0) return _indexPlusOne - 1;
        var project = owner.Scene?.Runtime.Project;
        if (project == null) return 0;
        var index = project.SortingLayerIndex(Name);
        _indexPlusOne = (index >= 0 ? index : Math.Max(0, project.SortingLayerIndex(Default))) + 1;
        return _indexPlusOne - 1;
    }

    /// <summary>Forgets the looked-up index (a copy may land in another project's scene).</summary>
    public void Forget() => _indexPlusOne = 0;
}
