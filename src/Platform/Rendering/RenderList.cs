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

    public static RenderList For(Scene scene) => scene.GetSystem(_ => new RenderList());

    public IReadOnlyList<Camera2D> Cameras => _cameras;
    public int DrawableCount => _drawables.Count;

    public void Add(IWorldDrawable drawable) => _drawables.Add(drawable);
    public void Remove(IWorldDrawable drawable) => _drawables.Remove(drawable);
    public void Add(Camera2D camera) => _cameras.Add(camera);
    public void Remove(Camera2D camera) => _cameras.Remove(camera);

    /// <summary>Back to front: sorting layer, then order in layer, then creation order.</summary>
    public IReadOnlyList<IWorldDrawable> InDrawOrder()
    {
        _sorted.Clear();
        _sorted.AddRange(_drawables);
        _sorted.Sort(Compare);
        return _sorted;
    }

    private static int Compare(IWorldDrawable a, IWorldDrawable b)
    {
        var c = a.SortingLayerIndex.CompareTo(b.SortingLayerIndex);
        if (c != 0) return c;
        c = a.SortingOrder.CompareTo(b.SortingOrder);
        return c != 0 ? c : a.CreationOrder.CompareTo(b.CreationOrder);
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
