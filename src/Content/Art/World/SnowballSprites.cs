/*
 * Builds one recipe per snowball size from a name and a radius. Ball works out the canvas and
 * hands over a callback, so Draw paints only when that callback runs. Nearly every feature scales
 * with the radius, which lets one routine serve three sizes.
 */
using SkiaSharp;

namespace PumloTruck.Content.Art;

/// <summary>Snowballs in the three size classes, each a shy little snow creature.</summary>
public sealed class SnowballSprites : ISpriteFamily
{
    public IEnumerable<SpriteRecipe> Recipes()
    {
        yield return Ball("snowball1", 22);
        yield return Ball("snowball2", 32);
        yield return Ball("snowball3", 46);
    }

    private static SpriteRecipe Ball(string name, float radius)
    {
        // Leaves 6 units beyond the radius on each side for edge and shadow: radius 22 gives a
        // 56-unit square centred on 28.
        var size = (int)MathF.Ceiling(radius * 2 + 12);
        return new SpriteRecipe(name, size, size, c => Draw(c, size / 2f, radius));
    }

    private static void Draw(SKCanvas canvas, float c, float r)
    {
        using var ball = ArtStyle.FluffyCircle(c, c, r - 1, (int)(r * 0.55f), 0.7f, 0.4f);
        ArtStyle.SilhouetteShadow(canvas, ball, 2.5f, 1.5f);
        ArtStyle.SoftBody(canvas, ball, ArtStyle.Mix(ArtStyle.Snow, ArtStyle.Ice, 0.35f));
        // Packed-snow lumps and sparkles.
        ArtStyle.Speckle(canvas, ball, ArtStyle.Alpha(ArtStyle.Ice, 0.7f), (int)(r * 0.6f), r * 0.05f, r * 0.12f, (int)r);
        ArtStyle.Speckle(canvas, ball, ArtStyle.Alpha(ArtStyle.Highlight, 0.9f), (int)(r * 0.4f), 0.8f, 1.6f, (int)r + 1);
        ArtStyle.Shine(canvas, c - r * 0.42f, c - r * 0.5f, r * 0.22f, r * 0.12f);
        var eye = Math.Max(5f, r * 0.26f);
        ArtStyle.Eyes(canvas, c, c + r * 0.05f, r * 0.62f, eye, EyeLook.Open);
        ArtStyle.Blush(canvas, c - r * 0.5f, c + r * 0.32f, r * 0.17f);
        ArtStyle.Blush(canvas, c + r * 0.5f, c + r * 0.32f, r * 0.17f);
        // The floor of 5 matters only for the smallest ball, where 22 * 0.22 would give 4.84.
        ArtStyle.Mouth(canvas, c, c + r * 0.34f, Math.Max(5f, r * 0.22f), MouthShape.Cat);
    }
}
