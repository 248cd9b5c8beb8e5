using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Rendering;

/// <summary>Turns a sorting layer name into its place in the project's back-to-front list.</summary>
internal static class SortingLayers
{
    public const string Default = "Default";

    /// <summary>The layer's index; an unknown name is a fault of the data, reported with the object path.</summary>
    public static int Resolve(Component owner, string name)
    {
        var project = owner.Scene?.Runtime.Project;
        if (project == null) return 0;
        var index = project.SortingLayerIndex(name);
        if (index < 0)
            throw new ArgumentException(
                $"{owner.GameObject.Path}: unknown sorting layer '{name}' (the project has {string.Join(", ", project.SortingLayers)})");
        return index;
    }

    /// <summary>The layer's index, or Default's for a name already reported as unknown: drawing never throws.</summary>
    public static int IndexOrDefault(Component owner, string name)
    {
        var project = owner.Scene?.Runtime.Project;
        if (project == null) return 0;
        var index = project.SortingLayerIndex(name);
        return index >= 0 ? index : Math.Max(0, project.SortingLayerIndex(Default));
    }
}
