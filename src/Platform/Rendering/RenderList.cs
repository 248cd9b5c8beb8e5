using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Rendering;

/// <summary>
/// The scene's live cameras and world drawables (enabled components on active objects), kept up to date by
/// their OnEnable/OnDisable so that drawing never walks the object tree.
/// </summary>
internal sealed class RenderList : ISceneSystem
{
    private readonly List<IWorldDrawable> _drawables = new();
    private readonly List<Camera2D> _cameras = new();
    private readonly List<IWorldDrawable> _sorted = new();
    private DrawKey[] _keys = Array.Empty<DrawKey>();

    public static RenderList For(Scene scene) => scene.GetSystem(_ => new RenderList());

    public IReadOnlyList<Camera2D> Cameras => _cameras;
    public int DrawableCount => _drawables.Count;

    public void Add(IWorldDrawable drawable) => _drawables.Add(drawable);
    public void Remove(IWorldDrawable drawable) => _drawables.Remove(drawable);
    public void Add(Camera2D camera) => _cameras.Add(camera);
    public void Remove(Camera2D camera) => _cameras.Remove(camera);

    /// <summary>
    /// Back to front: sorting layer, order in layer, depth (farther first), then texture so that neighbours
    /// batch, then creation order.
    /// </summary>
    public IReadOnlyList<IWorldDrawable> InDrawOrder()
    {
        var count = _drawables.Count;
        if (_keys.Length < count) _keys = new DrawKey[Math.Max(count, _keys.Length * 2)];
        for (var i = 0; i < count; i++)
        {
            var d = _drawables[i];
            _keys[i] = new DrawKey(d.SortingLayerIndex, d.SortingOrder, d.Depth, d.TextureId, d.CreationOrder, d);
        }
        Array.Sort(_keys, 0, count, DrawKey.Comparer);
        _sorted.Clear();
        for (var i = 0; i < count; i++)
        {
            _sorted.Add(_keys[i].Drawable);
            _keys[i] = default;
        }
        return _sorted;
    }

    private readonly record struct DrawKey(int Layer, int Order, float Depth, int Texture, long Creation, IWorldDrawable Drawable)
    {
        public static readonly IComparer<DrawKey> Comparer = Comparer<DrawKey>.Create(Compare);

        private static int Compare(DrawKey a, DrawKey b)
        {
            var c = a.Layer.CompareTo(b.Layer);
            if (c != 0) return c;
            c = a.Order.CompareTo(b.Order);
            if (c != 0) return c;
            c = b.Depth.CompareTo(a.Depth);
            if (c != 0) return c;
            c = a.Texture.CompareTo(b.Texture);
            return c != 0 ? c : a.Creation.CompareTo(b.Creation);
        }
    }

    /// <summary>The camera that draws the scene: the one on "Main Camera", else the first live one.</summary>
    public Camera2D? MainCamera
    {
        get
        {
            foreach (var camera in _cameras)
                if (camera.GameObject.Name == Camera2D.MainCameraName) return camera;
            return _cameras.Count > 0 ? _cameras[0] : null;
        }
    }

    public void OnUnload()
    {
        _drawables.Clear();
        _cameras.Clear();
        _sorted.Clear();
    }
}
