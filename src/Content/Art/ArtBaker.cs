using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using PumloTruck.Platform.Diagnostics;
using PumloTruck.Platform.Rendering;

namespace PumloTruck.Content.Art;

/// <summary>What one bake did, for the log and the benchmark: the whole time, and the parts spent drawing and on the disk cache.</summary>
public sealed record ArtBakeReport(int Sprites, int Textures, bool WithPixels, bool FromCache, double Milliseconds)
{
    public double DrawMilliseconds { get; init; }
    public double CacheMilliseconds { get; init; }
}

/// <summary>
/// Turns the recipes into a <see cref="SpriteLibrary"/>: packed atlas pages plus wrapping textures of their own.
/// Without pixels nothing is drawn (headless runs and tests only need sizes and pivots).
/// With pixels the result is cached on disk, keyed by this build of the content.
/// </summary>
public static class ArtBaker
{
    /// <summary>Bakes every recipe of <see cref="ArtCatalog"/>; <paramref name="cacheDirectory"/> defaults to the user's cache folder.</summary>
    public static SpriteLibrary Bake(bool withPixels, string? cacheDirectory = null) =>
        Bake(ArtCatalog.AllRecipes(), withPixels, cacheDirectory, out _);

    public static SpriteLibrary Bake(bool withPixels, out ArtBakeReport report, string? cacheDirectory = null) =>
        Bake(ArtCatalog.AllRecipes(), withPixels, cacheDirectory, out report);

    /// <summary>Bakes the given recipes. A null <paramref name="cacheDirectory"/> means the user's cache folder; an empty one means no cache.</summary>
    public static SpriteLibrary Bake(IReadOnlyList<SpriteRecipe> recipes, bool withPixels, string? cacheDirectory, out ArtBakeReport report)
    {
        var clock = Stopwatch.StartNew();
        var layout = AtlasLayout.Build(recipes);
        byte[][]? pixels = null;
        var fromCache = false;
        double drawMs = 0, cacheMs = 0;
        if (withPixels)
        {
            var directory = cacheDirectory ?? ArtCache.DefaultDirectory();
            var useCache = directory.Length > 0;
            var key = useCache ? CacheKey(recipes) : "";
            var step = Stopwatch.StartNew();
            pixels = useCache ? ArtCache.TryLoad(directory, key, layout) : null;
            fromCache = pixels != null;
            cacheMs = step.Elapsed.TotalMilliseconds;
            if (pixels == null)
            {
                step.Restart();
                pixels = Render(recipes, layout);
                drawMs = step.Elapsed.TotalMilliseconds;
                step.Restart();
                if (useCache) ArtCache.Save(directory, key, layout, pixels);
                cacheMs += step.Elapsed.TotalMilliseconds;
            }
        }

        var textures = new Texture2D[layout.Textures.Count];
        for (var t = 0; t < textures.Length; t++)
        {
            var slot = layout.Textures[t];
            textures[t] = new Texture2D(slot.Name, slot.Width, slot.Height, pixels?[t], slot.Repeat);
        }
        var library = new SpriteLibrary();
        for (var i = 0; i < recipes.Count; i++)
        {
            var r = recipes[i];
            var place = layout.Placements[i];
            library.Add(new Sprite(r.Name, textures[place.Texture], place.Rect, r.Pivot, r.PixelsPerUnit));
        }
        report = new ArtBakeReport(recipes.Count, textures.Length, withPixels, fromCache, clock.Elapsed.TotalMilliseconds)
        {
            DrawMilliseconds = drawMs,
            CacheMilliseconds = cacheMs,
        };
        if (withPixels)
            Log.Info(fromCache
                ? $"art: {report.Sprites} sprites on {report.Textures} textures in {report.Milliseconds:0} ms (from cache)"
                : $"art: {report.Sprites} sprites on {report.Textures} textures in {report.Milliseconds:0} ms (drawn in {drawMs:0} ms, cache {cacheMs:0} ms)");
        return library;
    }

    private static byte[][] Render(IReadOnlyList<SpriteRecipe> recipes, AtlasLayout layout)
    {
        // Wrapping textures get their rendered bytes as they are; only pages need a canvas of their own.
        var pixels = layout.Textures.Select(t => t.Repeat ? Array.Empty<byte>() : new byte[t.Width * t.Height * 4]).ToArray();
        // Biggest first, so one large background does not start last and hold up the whole bake.
        var order = Enumerable.Range(0, recipes.Count).OrderByDescending(i => recipes[i].Width * recipes[i].Height).ToArray();
        // Load-balanced: a plain array would be cut into fixed ranges, handing one thread all the big pictures.
        Parallel.ForEach(System.Collections.Concurrent.Partitioner.Create(order, loadBalance: true), i =>
        {
            var recipe = recipes[i];
            var place = layout.Placements[i];
            var slot = layout.Textures[place.Texture];
            if (slot.Repeat)
            {
                pixels[place.Texture] = RecipeRenderer.Render(recipe);
                return;
            }
            RecipeRenderer.RenderInto(recipe, pixels[place.Texture], slot.Width, place.Rect);
            AtlasPage.Extrude(pixels[place.Texture], slot.Width, slot.Height, place.Rect);
        });
        return pixels;
    }

    /// <summary>The content build plus the recipe list itself, so different recipe sets never share a cache folder.</summary>
    private static string CacheKey(IReadOnlyList<SpriteRecipe> recipes)
    {
        var text = new StringBuilder(ArtCatalog.ContentKey());
        foreach (var r in recipes) text.Append('|').Append(r.Name).Append(' ').Append(r.Width).Append('x').Append(r.Height).Append(r.Repeat ? 'r' : 'a');
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())), 0, 12).ToLowerInvariant();
    }
}
