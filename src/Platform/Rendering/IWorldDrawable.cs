namespace PumloTruck.Platform.Rendering;

/// <summary>Something the scene renderer sorts into the world pass: sprites and particle bursts.</summary>
internal interface IWorldDrawable
{
    int SortingLayerIndex { get; }
    int SortingOrder { get; }
    /// <summary>Creation order: the last tie-breaker, so equal places draw the same way every frame.</summary>
    long CreationOrder { get; }
    /// <summary>The texture drawn (0 for none): equal places group by it so the backend batches them.</summary>
    int TextureId { get; }
    /// <summary>World depth; at equal places the farther (larger z) draws first.</summary>
    float Depth { get; }
    void Draw(IGraphics graphics, in WorldView view);
}
