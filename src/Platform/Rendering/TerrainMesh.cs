using System.Numerics;

namespace PumloTruck.Platform.Rendering;

/// <summary>
/// A terrain piece laid out in world units, ready to map to the screen: the fill's triangles with texture
/// coordinates from world position, and the top strip's. Rebuilt only when the piece moves.
/// </summary>
internal sealed class TerrainMesh
{
    private TerrainMesh(Vector2[] fill, Vector2[] fillUvs, Vector2[] top, Vector2[] topUvs, Bounds2D bounds)
    {
        Fill = fill;
        FillUvs = fillUvs;
        Top = top;
        TopUvs = topUvs;
        Bounds = bounds;
    }

    /// <summary>Fill triangles, three corners each.</summary>
    public Vector2[] Fill { get; }
    /// <summary>Texture coordinates of <see cref="Fill"/> (0..1 spans the texture; larger values wrap).</summary>
    public Vector2[] FillUvs { get; }
    public Vector2[] Top { get; }
    public Vector2[] TopUvs { get; }
    /// <summary>Around everything drawn: the outline and the strip rising above it.</summary>
    public Bounds2D Bounds { get; }

    /// <param name="outline">The outline in local units, counter-clockwise.</param>
    /// <param name="triangles">Indices into <paramref name="outline"/>, three per triangle.</param>
    public static TerrainMesh Build(Vector2[] outline, int[] triangles, Matrix3x2 localToWorld, Sprite? fillSprite, Sprite? topSprite, float groundDepth)
    {
        var world = new Vector2[outline.Length];
        for (var i = 0; i < outline.Length; i++) world[i] = Vector2.Transform(outline[i], localToWorld);
        // A mirrored piece winds the other way in the world; the strip needs to know which side is outside.
        if (localToWorld.GetDeterminant() < 0) Array.Reverse(world);

        var fill = new Vector2[triangles.Length];
        var fillUvs = new Vector2[triangles.Length];
        for (var i = 0; i < triangles.Length; i++)
        {
            var p = Vector2.Transform(outline[triangles[i]], localToWorld);
            fill[i] = p;
            // Tiled in world space, so neighbouring pieces share one seamless pattern; texture v runs down.
            if (fillSprite != null) fillUvs[i] = TextureUv(fillSprite, new Vector2(p.X / fillSprite.Size.X, -p.Y / fillSprite.Size.Y));
        }

        var top = new List<Vector2>();
        var topUvs = new List<Vector2>();
        if (topSprite != null)
        {
            TerrainStrip.Build(world, topSprite.Size, groundDepth, top, topUvs);
            for (var i = 0; i < topUvs.Count; i++) topUvs[i] = TextureUv(topSprite, topUvs[i]);
        }

        var bounds = Bounds2D.Around(world);
        foreach (var p in top) bounds = new Bounds2D(Vector2.Min(bounds.Min, p), Vector2.Max(bounds.Max, p));
        return new TerrainMesh(fill, fillUvs, top.ToArray(), topUvs.ToArray(), bounds);
    }

    /// <summary>Coordinates in repeats of a sprite to the texture's; the same for a sprite that is its whole texture.</summary>
    private static Vector2 TextureUv(Sprite sprite, Vector2 uv) =>
        new((sprite.Rect.X + uv.X * sprite.Rect.Width) / sprite.Texture.Width, (sprite.Rect.Y + uv.Y * sprite.Rect.Height) / sprite.Texture.Height);
}
