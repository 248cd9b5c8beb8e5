using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Rendering;

internal static class WorldDepth
{
    /// <summary>World z: the local z values summed up the parent chain (no matrices needed, as z never rotates).</summary>
    public static float Of(Transform transform)
    {
        var z = 0f;
        for (var t = transform; t != null; t = t.Parent) z += t.LocalPosition.Z;
        return z;
    }
}
