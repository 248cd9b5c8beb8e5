namespace PumloTruck.Game;

/// <summary>The short-lived effects the characters leave at contacts: a copy of a template on the "particle" layer, gone after a while.</summary>
internal static class ImpactEffect
{
    public static GameObject Spawn(Behaviour by, GameObject template, Vector3 position, float lifetime = 1f)
    {
        var scene = by.Scene!;
        var copy = scene.Instantiate(template, position, template.Transform.Rotation);
        foreach (var renderer in copy.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            renderer.SortingLayerName = "particle";
        foreach (var burst in copy.GetComponentsInChildren<ParticleBurst>(includeInactive: true))
            burst.SortingLayerName = "particle";
        scene.Destroy(copy, lifetime);
        return copy;
    }
}
