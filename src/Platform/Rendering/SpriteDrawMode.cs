namespace PumloTruck.Platform.Rendering;

public enum SpriteDrawMode
{
    /// <summary>The sprite once, at its own size.</summary>
    Simple,
    /// <summary>The sprite repeated over <see cref="SpriteRenderer.TiledSize"/> (terrain fills and edges).</summary>
    Tiled,
}
