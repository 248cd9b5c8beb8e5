/*
 * Checks the baker that turns the catalogue's recipes into texture pages: names, sizes, packing,
 * visible pixels and the cache on disk. xUnit builds one BakedArt for the class and hands it to
 * each test's instance, so the tests share one library and must only read it and its cache folder.
 * The cache test damages copies of that folder, and disposing the fixture deletes the folder once
 * the last test is done.
 */
using PumloTruck.Content.Art;
using PumloTruck.Platform.Rendering;

namespace PumloTruck.Platform.Tests.Art;

/// <summary>
/// One real bake shared by the tests: drawing every recipe is the expensive part.
/// </summary>
public sealed class BakedArt : IDisposable
{
    /// <summary>
    /// The GUID gives each run a folder that does not exist yet, so the bake cannot be answered
    /// from an earlier run. A test below relies on this when it expects FromCache to be false.
    /// </summary>
    public BakedArt()
    {
        CacheDirectory = Path.Combine(Path.GetTempPath(), "pumlo-art-test-" + Guid.NewGuid().ToString("N"));
        Library = ArtBaker.Bake(ArtCatalog.AllRecipes(), true, CacheDirectory, out Report);
    }

    public string CacheDirectory { get; }
    public SpriteLibrary Library { get; }
    /// <summary>
    /// A field, because the constructor passes it as an out argument and a property cannot be
    /// passed that way.
    /// </summary>
    public readonly ArtBakeReport Report;

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, hence the check.
        if (Directory.Exists(CacheDirectory)) Directory.Delete(CacheDirectory, true);
    }
}

public sealed class ArtBakerTests(BakedArt baked) : IClassFixture<BakedArt>
{
    [Fact]
    public void Sprite_names_are_unique_and_every_recipe_is_baked()
    {
        var names = ArtCatalog.AllRecipes().Select(r => r.Name).ToList();
        Assert.NotEmpty(names);
        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
        Assert.False(baked.Report.FromCache);
        Assert.All(names, n => Assert.True(baked.Library.Contains(n), n));
    }

    [Fact]
    public void Headless_bake_has_the_sizes_and_pivots_of_the_real_one()
    {
        var headless = ArtBaker.Bake(withPixels: false);
        // The loop below visits only the real sprites, so an extra headless one would go unseen
        // without this count.
        Assert.Equal(baked.Library.All.Count, headless.All.Count);
        foreach (var real in baked.Library.All)
        {
            var dry = headless.Get(real.Name);
            Assert.Equal(real.Rect, dry.Rect);
            Assert.Equal(real.Pivot, dry.Pivot);
            Assert.Equal(real.PixelsPerUnit, dry.PixelsPerUnit);
            Assert.Equal((real.Texture.Width, real.Texture.Height, real.Texture.Repeat), (dry.Texture.Width, dry.Texture.Height, dry.Texture.Repeat));
            Assert.Null(dry.Texture.Pixels);
            Assert.NotNull(real.Texture.Pixels);
        }
    }

    [Fact]
    public void Packed_sprites_stay_inside_their_page_and_never_overlap()
    {
        // Repeating textures are left out. The rest are grouped by texture, since rectangles on
        // different pages may share coordinates without touching.
        foreach (var page in baked.Library.All.Where(s => !s.Texture.Repeat).GroupBy(s => s.Texture))
        {
            var rects = page.Select(s => s.Rect).ToList();
            Assert.All(rects, r => Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Width <= page.Key.Width && r.Y + r.Height <= page.Key.Height, r.ToString()));
            // The inner loop starts after i, so each pair is compared once and no rectangle is
            // compared with itself.
            for (var i = 0; i < rects.Count; i++)
            for (var j = i + 1; j < rects.Count; j++)
            {
                RectInt a = rects[i], b = rects[j];
                // Two rectangles are apart when one ends at or before the start of the other on
                // either axis. Shared edges pass: X 0 with width 10 ends at 10, so a neighbour at
                // X 10 is apart.
                var apart = a.X + a.Width <= b.X || b.X + b.Width <= a.X || a.Y + a.Height <= b.Y || b.Y + b.Height <= a.Y;
                Assert.True(apart, $"{a} overlaps {b}");
            }
        }
    }

    [Fact]
    public void Every_sprite_shows_something()
    {
        foreach (var sprite in baked.Library.All)
        {
            var pixels = sprite.Texture.Pixels!;
            var r = sprite.Rect;
            var visible = false;
            // Pixels take four bytes with alpha last, in rows of the full texture width, not the
            // sprite's. In a texture 256 wide, pixel (2, 1) has its alpha at (1 * 256 + 2) * 4 + 3
            // = 1035. Both loops stop at the first visible pixel.
            for (var y = r.Y; y < r.Y + r.Height && !visible; y++)
            for (var x = r.X; x < r.X + r.Width && !visible; x++)
                visible = pixels[(y * sprite.Texture.Width + x) * 4 + 3] > 0;
            Assert.True(visible, $"sprite '{sprite.Name}' is empty");
        }
    }

    [Theory]
    [InlineData("none")]
    [InlineData("truncate a texture")]
    [InlineData("scribble on a texture")]
    [InlineData("delete the index")]
    [InlineData("garble the index")]
    public void The_cache_gives_back_the_same_pixels_and_a_damaged_one_is_rebuilt(string damage)
    {
        // A sibling of the shared cache with the damage in its name, so each case spoils a copy of
        // its own.
        var directory = Path.Combine(baked.CacheDirectory, "..", Path.GetFileName(baked.CacheDirectory) + "-" + damage.Replace(' ', '-'));
        try
        {
            CopyDirectory(baked.CacheDirectory, directory);
            // Single throws unless the bake left exactly one folder under the cache directory.
            var folder = Directory.GetDirectories(directory).Single();
            // GetFiles promises no order, so sorting makes each run damage the same texture.
            var texture = Directory.GetFiles(folder, "tex*").OrderBy(f => f, StringComparer.Ordinal).First();
            switch (damage)
            {
                case "truncate a texture":
                    File.WriteAllBytes(texture, File.ReadAllBytes(texture)[..^7]);
                    break;
                case "scribble on a texture":
                    var bytes = File.ReadAllBytes(texture);
                    // XOR with a non-zero value changes the byte whatever it held, while the file
                    // keeps its length. Only a check of the content can notice this, unlike the
                    // truncated case.
                    bytes[bytes.Length / 2] ^= 0x5A;
                    File.WriteAllBytes(texture, bytes);
                    break;
                case "delete the index":
                    File.Delete(Path.Combine(folder, "index.txt"));
                    break;
                case "garble the index":
                    File.WriteAllText(Path.Combine(folder, "index.txt"), "not an index\n");
                    break;
            }

            var loaded = ArtBaker.Bake(ArtCatalog.AllRecipes(), true, directory, out var report);

            // Only the untouched copy may be answered from the cache. Either way the pixels must
            // then equal those of the first bake.
            Assert.Equal(damage == "none", report.FromCache);
            foreach (var sprite in baked.Library.All)
                Assert.Equal(sprite.Texture.Pixels, loaded.Get(sprite.Name).Texture.Pixels);
        }
        finally
        {
            if (Directory.Exists(directory)) Directory.Delete(directory, true);
        }
    }

    private static void CopyDirectory(string from, string to)
    {
        // The listed paths begin with the given folder, so replacing that part moves them under
        // the target.
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(dir.Replace(from, to));
        // Needed for a source without subfolders, where the loop above creates nothing and the
        // copy would have no target folder.
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(from, to));
    }
}
