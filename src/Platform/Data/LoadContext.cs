using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Data;

/// <summary>What a data file is read against: where it came from, the names it may use, how "@path" resolves.</summary>
internal sealed class LoadContext
{
    public required string File { get; init; }
    public required ComponentRegistry Components { get; init; }
    public required AssetLibrary Assets { get; init; }
    public required ProjectSettings Project { get; init; }
    public PrefabLibrary? Prefabs { get; init; }
    /// <summary>Resolves the path after "@": from the scene root, or from the prefab's root in a prefab file.</summary>
    public required Func<string, GameObject?> Resolve { get; init; }

    /// <summary>Resolves "@/path" from the scene root; null where there is no scene (prefab files).</summary>
    public Func<string, GameObject?>? ResolveScenePath { get; init; }

    /// <summary>
    /// In a prefab file, a member whose value names scene paths ("@/box/pumolo") is handed here instead of being
    /// read: it can only be resolved once the prefab is placed in a scene. Null in scene files.
    /// </summary>
    public Action<object, string, string, string>? DeferScenePaths { get; init; }

    /// <summary>The object being read, for error messages.</summary>
    public string? ObjectPath { get; set; }

    public ContentException Fail(string location, string problem) => new(File, location, ObjectPath, problem);
}
