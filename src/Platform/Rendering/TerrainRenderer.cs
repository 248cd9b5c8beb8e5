using System.Numerics;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Rendering;

/// <summary>
/// Draws a piece of ground from its outline: the body filled with a wrapping texture tiled in world space
/// (so pieces side by side join seamlessly), and a top strip (grass, ledge, snow, rail) laid along every
/// edge that faces up within 50°, with the strip's ground line on the outline. Walls and undersides get
/// no strip. The outline is cut into triangles once and cached; the world layout is redone only when the
/// piece moves.
/// </summary>
/// <remarks>
/// The ground's collision comes from a <c>PolygonCollider2D</c> on the same object with the same outline.
/// Rather than listing the points twice, put them on a <see cref="TerrainShape"/> there and give neither
/// the renderer nor the collider points of their own: the shape hands its outline to both.
/// </remarks>
public sealed class TerrainRenderer : Component, IWorldRenderer, IWorldDrawable
{
    /// <summary>Where the ground line sits in a top strip: this far below the strip's top edge, in world units.</summary>
    public const float GroundLineDepth = 0.2f;

    private SortingLayerRef _sortingLayer = new(SortingLayerRef.Default);
    private Vector2[] _points = [];
    private Sprite? _fillSprite;
    private Sprite? _topSprite;
    private Vector2[]? _outline;
    private int[] _triangles = [];
    private TerrainMesh? _mesh;
    private Matrix3x2 _meshMatrix;
    private Vector2[] _screen = [];

    /// <summary>
    /// The closed outline in local units, clockwise or counter-clockwise, concave allowed; the last point joins
    /// the first. Empty: the object's <see cref="TerrainShape"/> gives it when the renderer wakes.
    /// </summary>
    public Vector2[] Points
    {
        get => _points;
        set
        {
            _points = value ?? [];
            _outline = null;
        }
    }

    /// <summary>The body's picture: a wrapping texture, one repeat per sprite size in world units.</summary>
    public Sprite? FillSprite
    {
        get => _fillSprite;
        set { _fillSprite = value; _mesh = null; }
    }

    /// <summary>The top edge's strip: wraps left-right; its ground line <see cref="GroundLineDepth"/> below its top.</summary>
    public Sprite? TopSprite
    {
        get => _topSprite;
        set { _topSprite = value; _mesh = null; }
    }

    /// <summary>Tint multiplied into both pictures.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>A layer of the project's sorting list; later layers draw over earlier ones.</summary>
    public string SortingLayerName
    {
        get => _sortingLayer.Name;
        set => _sortingLayer.Set(this, value);
    }

    /// <summary>Order inside the sorting layer; higher draws on top.</summary>
    public int SortingOrder { get; set; }

    /// <summary>World-space box around what is drawn: the outline and the strip's tufts above it.</summary>
    public Bounds2D Bounds
    {
        get
        {
            var mesh = Mesh();
            if (mesh != null) return mesh.Bounds;
            var p = Transform.Position;
            return new Bounds2D(new Vector2(p.X, p.Y), new Vector2(p.X, p.Y));
        }
    }

    int IWorldDrawable.SortingLayerIndex => _sortingLayer.Index(this);
    long IWorldDrawable.CreationOrder => Sequence;
    int IWorldDrawable.TextureId => _fillSprite?.Texture.Id ?? _topSprite?.Texture.Id ?? 0;
    float IWorldDrawable.Depth => WorldDepth.Of(Transform);

    protected override void Awake()
    {
        _sortingLayer.Check(this);
        if (_points.Length == 0 && GetComponent<TerrainShape>() is { } shape) Points = shape.Points;
        // Empty is fine: code that adds the renderer wakes it before giving it the outline.
        if (_points.Length > 0 && (_points.Length < 3 || PolygonTriangulator.DoubleSignedArea(_points) == 0))
            throw new InvalidOperationException($"{GameObject.Path}: a terrain outline needs at least 3 points enclosing an area, got {_points.Length}");
    }

    protected override void OnEnable() => RenderList.For(Scene!).Add(this);

    protected override void OnDisable() => Scene?.TryGetSystem<RenderList>()?.Remove(this);

    protected internal override void OnCloned()
    {
        _sortingLayer.Forget();
        _mesh = null;
        _screen = [];
    }

    void IWorldDrawable.Draw(IGraphics graphics, in WorldView view)
    {
        if (Color.A <= 0) return;
        var mesh = Mesh();
        if (mesh == null) return;
        var visible = view.VisibleWorld;
        if (mesh.Bounds.Max.X < visible.Min.X || mesh.Bounds.Min.X > visible.Max.X ||
            mesh.Bounds.Max.Y < visible.Min.Y || mesh.Bounds.Min.Y > visible.Max.Y) return;
        if (_fillSprite != null) DrawPart(graphics, view, _fillSprite.Texture, mesh.Fill, mesh.FillUvs);
        if (_topSprite != null) DrawPart(graphics, view, _topSprite.Texture, mesh.Top, mesh.TopUvs);
    }

    private void DrawPart(IGraphics graphics, in WorldView view, Texture2D texture, Vector2[] world, Vector2[] uvs)
    {
        if (world.Length == 0) return;
        if (_screen.Length < world.Length) _screen = new Vector2[world.Length];
        var toScreen = view.WorldToScreen;
        for (var i = 0; i < world.Length; i++) _screen[i] = Vector2.Transform(world[i], toScreen);
        graphics.DrawTriangles(texture, _screen.AsSpan(0, world.Length), uvs, Color);
    }

    /// <summary>The world layout for where the piece stands now; null without an outline.</summary>
    private TerrainMesh? Mesh()
    {
        if (_outline == null)
        {
            if (_points.Length < 3) return null;
            _outline = PolygonTriangulator.CounterClockwise(_points);
            _triangles = PolygonTriangulator.Triangulate(_outline);
            _mesh = null;
        }
        var matrix = Transform.LocalToWorld;
        if (_mesh == null || matrix != _meshMatrix)
        {
            _mesh = TerrainMesh.Build(_outline, _triangles, matrix, _fillSprite, _topSprite, GroundLineDepth);
            _meshMatrix = matrix;
        }
        return _mesh;
    }
}
