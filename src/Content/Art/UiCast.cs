using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>
/// The cast on screen pictures, stamped from the characters' own sprite recipes so the title, help and
/// result pictures always show exactly the hero, companion and cart of play.
/// </summary>
public static class UiCast
{
    /// <summary>The world sprites the screen pictures stamp; tests check that each still exists.</summary>
    public static readonly IReadOnlyList<string> StampedNames =
    [
        "pumolo_wait", "pumolo_glad", "pumolo_jump", "doduz_head", "doduz_head_jump", "doduz_body",
        "doduz_arm1", "doduz_arm2", "doduz_foot", "wagomo", "wagomo_tire",
    ];

    private static readonly Lazy<IReadOnlyDictionary<string, SpriteRecipe>> s_recipes = new(FindStamps);

    private const float PumoloBodyDiameter = 96;
    private const float CartWidth = 264;

    /// <summary>Draws a world recipe with its pivot at (x, y), scaled and turned (degrees, clockwise).</summary>
    public static void Stamp(SKCanvas canvas, string name, float x, float y, float scale = 1, float degrees = 0, bool mirror = false)
    {
        if (!s_recipes.Value.TryGetValue(name, out var recipe)) return;
        var px = recipe.Pivot.X * recipe.Width;
        var py = (1 - recipe.Pivot.Y) * recipe.Height;
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(mirror ? -scale : scale, scale);
        canvas.Translate(-px, -py);
        canvas.ClipRect(new SKRect(0, 0, recipe.Width, recipe.Height));
        recipe.Draw(canvas);
        canvas.Restore();
    }

    /// <summary>The hero, its round body <paramref name="diameter"/> pixels across, centred on (cx, cy).</summary>
    public static void Pumlo(SKCanvas canvas, float cx, float cy, float diameter, string face = "pumolo_wait", float degrees = 0)
    {
        var scale = diameter / PumoloBodyDiameter;
        UiProps.GroundShadow(canvas, cx, cy + diameter * 0.5f, diameter * 0.42f);
        Stamp(canvas, face, cx, cy, scale, degrees);
    }

    /// <summary>
    /// The companion standing (or cheering, arms up), its body centred at (cx, cy); at scale 1 it is about
    /// 120 pixels tall, as in play.
    /// </summary>
    public static void Doduz(SKCanvas canvas, float cx, float cy, float scale, bool cheering = false)
    {
        canvas.Save();
        canvas.Translate(cx, cy);
        canvas.Scale(scale);
        foreach (var side in new[] { -1f, 1f })
            Stamp(canvas, "doduz_foot", side * 8, 19, mirror: side < 0);
        foreach (var side in new[] { -1f, 1f })
            Arm(canvas, side, cheering);
        Stamp(canvas, "doduz_body", 0, 0);
        Stamp(canvas, cheering ? "doduz_head_jump" : "doduz_head", 0, -15);
        canvas.Restore();
    }

    private static void Arm(SKCanvas canvas, float side, bool cheering)
    {
        // The upper arm swings from the shoulder, the forearm from the elbow 19 px further along it.
        var shoulder = new SKPoint(side * 15, -12);
        var upper = cheering ? side * -140f : side * -18f;
        var fore = cheering ? side * -160f : side * -8f;
        Stamp(canvas, "doduz_arm1", shoulder.X, shoulder.Y, 1, upper);
        var a = (upper + 90) * MathF.PI / 180;
        var elbow = new SKPoint(shoulder.X + 19 * MathF.Cos(a), shoulder.Y + 19 * MathF.Sin(a));
        Stamp(canvas, "doduz_arm2", elbow.X, elbow.Y, 1, fore);
    }

    /// <summary>The mine cart with its two wheels, <paramref name="width"/> pixels wide, its rim's top at y.</summary>
    public static void Cart(SKCanvas canvas, float cx, float y, float width)
    {
        var scale = width / CartWidth;
        // The tub picture's rim starts 14 px down; its axles are 70 px in from each side, 16 px above the bottom.
        canvas.Save();
        canvas.Translate(cx - CartWidth / 2 * scale, y - 14 * scale);
        canvas.Scale(scale);
        UiProps.GroundShadow(canvas, CartWidth / 2, 150, CartWidth * 0.45f);
        Stamp(canvas, "wagomo", CartWidth / 2, 66);
        Stamp(canvas, "wagomo_tire", 70, 116, 0.9f);
        Stamp(canvas, "wagomo_tire", CartWidth - 70, 116, 0.9f);
        canvas.Restore();
    }

    private static IReadOnlyDictionary<string, SpriteRecipe> FindStamps()
    {
        var wanted = new HashSet<string>(StampedNames, StringComparer.Ordinal);
        var found = new Dictionary<string, SpriteRecipe>(StringComparer.Ordinal);
        foreach (var family in ArtCatalog.Families)
        {
            // Screen families are never stamped, and skipping them keeps their language checks out of this.
            if (family is IScreenFamily) continue;
            foreach (var recipe in family.Recipes())
                if (wanted.Contains(recipe.Name)) found.TryAdd(recipe.Name, recipe);
        }
        return found;
    }

    /// <summary>True when every stamped world sprite was found.</summary>
    public static bool AllStampsFound => StampedNames.All(s_recipes.Value.ContainsKey);
}
