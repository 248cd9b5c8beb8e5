using System.Numerics;
using PumloTruck.Platform.Animation;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Rendering;

/// <summary>
/// Draws a sprite at its object's transform: tinted, optionally flipped about the pivot, on a sorting layer
/// by name with an order inside it, optionally through a shared material, once or tiled over an area.
/// </summary>
public sealed class SpriteRenderer : Component, ISpriteTarget, IWorldRenderer, IWorldDrawable
{
    private SortingLayerRef _sortingLayer = new(SortingLayerRef.Default);

    public Sprite? Sprite { get; set; }

    /// <summary>Tint multiplied into the sprite's pixels (and the material's colour).</summary>
    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>A layer of the project's sorting list; later layers draw over earlier ones.</summary>
    public string SortingLayerName
    {
        get => _sortingLayer.Name;
        set => _sortingLayer.Set(this, value);
    }

    /// <summary>Order inside the sorting layer; higher draws on top.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Shared drawing settings (colour, texture offset); null draws the sprite as it is.</summary>
    public Material? Material { get; set; }

    public SpriteDrawMode DrawMode { get; set; } = SpriteDrawMode.Simple;

    /// <summary>Area covered in <see cref="SpriteDrawMode.Tiled"/> mode, in local units; zero means the sprite's own size.</summary>
    public Vector2 TiledSize { get; set; }

    /// <summary>The drawn rectangle in local units: the sprite's, or the tiled area, around the pivot.</summary>
    public (Vector2 Min, Vector2 Max) LocalRect
    {
        get
        {
            if (Sprite == null) return (Vector2.Zero, Vector2.Zero);
            if (DrawMode == SpriteDrawMode.Simple || TiledSize == Vector2.Zero) return Sprite.LocalBounds;
            var min = -Sprite.Pivot * TiledSize;
            return (min, min + TiledSize);
        }
    }

    /// <summary>World-space box around the drawn rectangle (scale, rotation and parents included).</summary>
    public Bounds2D Bounds
    {
        get
        {
            var matrix = Transform.LocalToWorld;
            var (min, max) = LocalRect;
            Span<Vector2> corners =
            [
                Vector2.Transform(min, matrix),
                Vector2.Transform(new Vector2(max.X, min.Y), matrix),
                Vector2.Transform(max, matrix),
                Vector2.Transform(new Vector2(min.X, max.Y), matrix),
            ];
            return Bounds2D.Around(corners);
        }
    }

    int IWorldDrawable.SortingLayerIndex => _sortingLayer.Index(this);

    long IWorldDrawable.CreationOrder => Sequence;
    int IWorldDrawable.TextureId => Sprite?.Texture.Id ?? 0;
    float IWorldDrawable.Depth => WorldDepth.Of(Transform);

    protected override void Awake() => _sortingLayer.Check(this);

    protected override void OnEnable() => RenderList.For(Scene!).Add(this);

    protected override void OnDisable() => Scene?.TryGetSystem<RenderList>()?.Remove(this);

    void IWorldDrawable.Draw(IGraphics graphics, in WorldView view)
    {
        var sprite = Sprite;
        if (sprite == null) return;
        var tint = Material == null ? Color : Color * Material.Color;
        if (tint.A <= 0) return;
        var toScreen = Transform.LocalToWorld * view.WorldToScreen;
        var offset = Material?.MainTextureOffset ?? Vector2.Zero;
        var (min, max) = LocalRect;
        if (DrawMode == SpriteDrawMode.Tiled)
        {
            SpriteQuads.DrawTiled(graphics, view, sprite, offset, min, max, toScreen, tint, FlipX, FlipY);
            return;
        }
        var rect = sprite.Rect;
        var source = new RectF(rect.X, rect.Y, rect.Width, rect.Height);
        if (SpriteQuads.Wraps(sprite)) source = SpriteQuads.Scrolled(source, sprite.Texture, offset);
        SpriteQuads.Draw(graphics, view, sprite.Texture, source, min, max, toScreen, tint, FlipX, FlipY);
    }
}
