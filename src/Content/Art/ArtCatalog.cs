using System.Reflection;

namespace PumloTruck.Content.Art;

/// <summary>Finds every sprite family in this assembly, so a new family never edits a shared list.</summary>
public static class ArtCatalog
{
    private static readonly Lazy<IReadOnlyList<ISpriteFamily>> s_families = new(Discover);

    /// <summary>All families, ordered by type name so that bakes are deterministic.</summary>
    public static IReadOnlyList<ISpriteFamily> Families => s_families.Value;

    /// <summary>Every recipe of every family, in family order.</summary>
    public static IReadOnlyList<SpriteRecipe> AllRecipes() => Families.SelectMany(f => f.Recipes()).ToList();

    private static IReadOnlyList<ISpriteFamily> Discover() =>
        typeof(ArtCatalog).Assembly.GetTypes()
            .Where(t => t.IsClass && !t.IsAbstract && typeof(ISpriteFamily).IsAssignableFrom(t))
            .OrderBy(t => t.FullName, StringComparer.Ordinal)
            .Select(t => (ISpriteFamily)Activator.CreateInstance(t)!)
            .ToList();

    /// <summary>Identifies this build of the content: any change to a recipe changes the assembly and so the key.</summary>
    internal static string ContentKey()
    {
        var assembly = typeof(ArtCatalog).Assembly;
        byte[] identity;
        try
        {
            identity = assembly.Location.Length > 0 ? File.ReadAllBytes(assembly.Location) : assembly.ManifestModule.ModuleVersionId.ToByteArray();
        }
        catch (IOException)
        {
            identity = assembly.ManifestModule.ModuleVersionId.ToByteArray();
        }
        var hash = System.Security.Cryptography.SHA256.HashData(identity);
        return Convert.ToHexString(hash, 0, 12).ToLowerInvariant();
    }
}
