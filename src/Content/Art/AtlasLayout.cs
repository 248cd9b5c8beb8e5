using PumloTruck.Platform.Rendering;

namespace PumloTruck.Content.Art;

/// <summary>
/// Where every sprite goes: packed sprites on shared pages, wrapping ones on textures of their own.
/// Pure arithmetic on sizes, so a headless run gets exactly the rectangles a real bake would.
/// </summary>
internal sealed class AtlasLayout
{
    /// <summary>Empty pixels between neighbours, filled with copies of each sprite's edge so filtering never reads a neighbour.</summary>
    public const int Padding = 2;
    public const int PageSize = 2048;

    private AtlasLayout(IReadOnlyList<TextureSlot> textures, IReadOnlyList<Placement> placements)
    {
        Textures = textures;
        Placements = placements;
    }

    public IReadOnlyList<TextureSlot> Textures { get; }
    /// <summary>One per recipe, in recipe order.</summary>
    public IReadOnlyList<Placement> Placements { get; }

    public static AtlasLayout Build(IReadOnlyList<SpriteRecipe> recipes)
    {
        var textures = new List<TextureSlot>();
        var placements = new Placement[recipes.Count];
        for (var i = 0; i < recipes.Count; i++)
        {
            var r = recipes[i];
            if (r.Width <= 0 || r.Height <= 0) throw new InvalidOperationException($"sprite '{r.Name}' has no size");
            if (!r.Repeat) continue;
            placements[i] = new Placement(textures.Count, new RectInt(0, 0, r.Width, r.Height));
            textures.Add(new TextureSlot(r.Name, r.Width, r.Height, true));
        }

        // Shelf packing, tallest first: the sprites are few and similar in height, so shelves waste little.
        var order = Enumerable.Range(0, recipes.Count).Where(i => !recipes[i].Repeat)
            .OrderByDescending(i => recipes[i].Height).ThenByDescending(i => recipes[i].Width).ThenBy(i => i).ToList();
        var pages = new List<PageBuilder>();
        foreach (var i in order)
        {
            var r = recipes[i];
            int w = r.Width + 2 * Padding, h = r.Height + 2 * Padding;
            if (w > PageSize || h > PageSize)
            {
                // Too big for a page: a page of its own, sized to fit.
                var own = new PageBuilder(Math.Max(w, 1), Math.Max(h, 1));
                own.TryPlace(w, h, out var ox, out var oy);
                pages.Add(own);
                own.Members.Add((i, new RectInt(ox + Padding, oy + Padding, r.Width, r.Height)));
                continue;
            }
            int x = 0, y = 0;
            var page = pages.FirstOrDefault(p => p.TryPlace(w, h, out x, out y));
            if (page == null)
            {
                page = new PageBuilder(PageSize, PageSize);
                page.TryPlace(w, h, out x, out y);
                pages.Add(page);
            }
            page.Members.Add((i, new RectInt(x + Padding, y + Padding, r.Width, r.Height)));
        }

        for (var p = 0; p < pages.Count; p++)
        {
            var page = pages[p];
            var index = textures.Count;
            // Pages are cut to their used height: less memory to fill, upload and cache.
            textures.Add(new TextureSlot($"atlas{p}", page.Width, page.UsedHeight, false));
            foreach (var (recipe, rect) in page.Members) placements[recipe] = new Placement(index, rect);
        }
        return new AtlasLayout(textures, placements);
    }

    public sealed record TextureSlot(string Name, int Width, int Height, bool Repeat);

    public readonly record struct Placement(int Texture, RectInt Rect);

    private sealed class PageBuilder(int width, int height)
    {
        private readonly List<(int Y, int Height, int X)> _shelves = new();

        public int Width { get; } = width;
        public int UsedHeight { get; private set; }
        public List<(int Recipe, RectInt Rect)> Members { get; } = new();

        public bool TryPlace(int w, int h, out int x, out int y)
        {
            for (var s = 0; s < _shelves.Count; s++)
            {
                var shelf = _shelves[s];
                if (h <= shelf.Height && shelf.X + w <= Width)
                {
                    x = shelf.X;
                    y = shelf.Y;
                    _shelves[s] = shelf with { X = shelf.X + w };
                    return true;
                }
            }
            if (UsedHeight + h <= height && w <= Width)
            {
                x = 0;
                y = UsedHeight;
                _shelves.Add((UsedHeight, h, w));
                UsedHeight += h;
                return true;
            }
            x = y = 0;
            return false;
        }
    }
}
