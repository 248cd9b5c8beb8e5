namespace PumloTruck.Platform.Scenes;

/// <summary>
/// Something attached to an object. The runtime calls the lifecycle hooks: <see cref="Awake"/> once when the
/// object is first active in a running scene, <see cref="OnEnable"/>/<see cref="OnDisable"/> as the component
/// becomes active and enabled or stops being so, <see cref="OnDestroy"/> when it is removed.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;

    /// <summary>The scene the object lives in; null for templates outside any scene.</summary>
    public Scene? Scene => GameObject.Scene;

    /// <summary>True once Awake ran.</summary>
    public bool IsAwake { get; internal set; }
    public bool IsDestroyed { get; internal set; }

    /// <summary>True while the component's OnEnable has run and its OnDisable not since.</summary>
    internal bool IsLive { get; set; }

    /// <summary>Sequence number in creation order: ties in execution order keep it.</summary>
    internal long Sequence { get; set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            _gameObject?.Scene?.RefreshLiveness(this);
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy, and not destroyed.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && _gameObject is { ActiveInHierarchy: true };

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
    public bool CompareTag(string tag) => GameObject.Tag == tag;

    internal void Attach(GameObject gameObject) => _gameObject = gameObject;

    internal void InvokeAwake() => Awake();
    internal void InvokeOnEnable() => OnEnable();
    internal void InvokeOnDisable() => OnDisable();
    internal void InvokeOnDestroy() => OnDestroy();

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>
    /// Called on the copy right after an object is instantiated, before Awake. Components that hold runtime
    /// state (engine handles, caches) drop it here so the copy builds its own.
    /// </summary>
    protected internal virtual void OnCloned() { }

    internal Component CloneShallow()
    {
        var copy = (Component)MemberwiseClone();
        copy._gameObject = null;
        copy.IsAwake = false;
        copy.IsDestroyed = false;
        copy.IsLive = false;
        return copy;
    }

    public override string ToString() => _gameObject == null ? GetType().Name : $"{_gameObject.Path} ({GetType().Name})";
}
