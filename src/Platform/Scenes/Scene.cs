/*
 * Keeps a tree of objects and, beside it, a flat list of their behaviours for the per-frame
 * passes. Objects enter through Add, CreateObject or Instantiate; all end in Adopt, which
 * registers components and, once StartScene has run, wakes them through WakeAndRefresh.
 * RefreshLiveness turns state changes into OnEnable or OnDisable and queues first-time behaviours
 * for RunPendingStarts, which must run before the update passes will call them. Removal goes
 * through DestroyImmediate, directly, from the destroy queue or from Unload. Callbacks may change
 * the scene, so loops work on copies and flags are set before the call they guard.
 */
using System.Numerics;
using PumloTruck.Platform.Physics;

namespace PumloTruck.Platform.Scenes;

/// <summary>
/// A tree of objects and everything that runs them: lifecycle, timed sequences, destroys, physics world
/// and scene systems. Adds, destroys and activation changes made while it runs take effect at the points
/// the frame order defines, so no list changes while it is iterated.
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();
    /// <summary>
    /// May still hold destroyed behaviours; Hooked drops them at the next rebuild.
    /// </summary>
    private readonly List<Behaviour> _behaviours = new();
    private readonly List<Behaviour> _pendingStart = new();
    /// <summary>
    /// Due is an absolute FrameTime, not a remaining delay.
    /// </summary>
    private readonly List<(object Target, float Due)> _destroyQueue = new();
    private readonly Dictionary<Type, ISceneSystem> _systems = new();
    /// <summary>
    /// Replaced as a whole and never edited in place, so a pass already looping over one of these
    /// arrays is not disturbed by a rebuild.
    /// </summary>
    private (Behaviour[] Fixed, Behaviour[] Update, Behaviour[] Late) _hooked = ([], [], []);
    private bool _behavioursDirty;
    private long _sequence;

    public Scene(string name, GameRuntime runtime)
    {
        Name = name;
        Runtime = runtime;
        Coroutines = new CoroutineRunner(this);
        Physics = new PhysicsWorld2D(this);
    }

    public string Name { get; }
    public GameRuntime Runtime { get; }
    public CoroutineRunner Coroutines { get; }
    public PhysicsWorld2D Physics { get; }
    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>True once the scene started (Awake ran); objects added later wake at once.</summary>
    public bool IsRunning { get; private set; }
    public bool IsUnloaded { get; private set; }

    /// <summary>Every object of the scene, depth first.</summary>
    public IEnumerable<GameObject> AllObjects() => _roots.ToArray().SelectMany(r => r.SelfAndDescendants());

    // ---- systems ----

    public T GetSystem<T>(Func<Scene, T> create) where T : class, ISceneSystem
    {
        // The key is the exact T asked for, so asking by an interface and by its class gives two
        // entries. The system is stored only after create returns; create must not ask for the
        // same T itself.
        if (_systems.TryGetValue(typeof(T), out var existing)) return (T)existing;
        var system = create(this);
        _systems[typeof(T)] = system;
        return system;
    }

    public T? TryGetSystem<T>() where T : class, ISceneSystem =>
        _systems.TryGetValue(typeof(T), out var s) ? (T)s : null;

    internal void RunPhase(FramePhase phase)
    {
        // The copy lets a system create another during the phase; the newcomer is first called in
        // the next phase.
        foreach (var system in _systems.Values.ToArray())
            Runtime.Guard(null, () => system.OnPhase(phase));
    }

    // ---- finding ----

    /// <summary>Finds an object by slash path from the root ("box/pumolo"); inactive objects too.</summary>
    public GameObject? Find(string path)
    {
        // Splits off the first name only: "box/arm/hand" gives "box" and "arm/hand". If a root
        // called "box" lacks the rest, the search goes on to the next root of that name.
        var parts = path.Split('/', 2, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return null;
        foreach (var root in _roots)
        {
            if (root.Name != parts[0] || root.IsDestroyed) continue;
            if (parts.Length == 1) return root;
            var found = root.FindChild(parts[1]);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The first active object with this name anywhere in the scene.</summary>
    public GameObject? FindActive(string name) =>
        AllObjects().FirstOrDefault(o => o.Name == name && !o.IsDestroyed && o.ActiveInHierarchy);

    public IEnumerable<T> FindComponents<T>(bool includeInactive = false) where T : class =>
        AllObjects().Where(o => includeInactive || o.ActiveInHierarchy).SelectMany(o => o.GetComponents<T>());

    // ---- building ----

    /// <summary>Adds an object (with its subtree) at the root of this scene.</summary>
    public GameObject Add(GameObject root)
    {
        if (root.Scene != null && root.Scene != this)
            throw new InvalidOperationException($"'{root.Path}' already belongs to scene '{root.Scene.Name}'");
        root.Transform.DetachFromParentSilently();
        _roots.Add(root);
        Adopt(root);
        return root;
    }

    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent == null) Add(go);
        else
        {
            parent.AttachChildSilently(go.Transform);
            Adopt(go);
        }
        return go;
    }

    /// <summary>
    /// Copies local values but places the copy at the root: an original at local (2, 0) under a
    /// parent at (10, 0) yields a copy at world (2, 0).
    /// </summary>
    public GameObject Instantiate(GameObject original) => Instantiate(original, null, original.Transform.LocalPosition, original.Transform.LocalRotation, local: true);

    public GameObject Instantiate(GameObject original, Vector3 position, float rotation = 0f) =>
        Instantiate(original, null, position, rotation, local: false);

    public GameObject Instantiate(GameObject original, Transform parent) =>
        Instantiate(original, parent, original.Transform.LocalPosition, original.Transform.LocalRotation, local: true);

    private GameObject Instantiate(GameObject original, Transform? parent, Vector3 position, float rotation, bool local)
    {
        // A copy keeps its original's name: rules compare names of spawned objects as laid out.
        var copy = ObjectCloner.Clone(original);
        if (parent != null)
        {
            parent.AttachChildSilently(copy.Transform);
        }
        else
        {
            _roots.Add(copy);
        }
        // Placement comes before Adopt because Adopt may run Awake, which should see the final
        // position. The world branch is reached only without a parent, where world and local
        // values are the same.
        if (local)
        {
            copy.Transform.LocalPosition = position;
            copy.Transform.LocalRotation = rotation;
        }
        else
        {
            copy.Transform.Position = position;
            copy.Transform.Rotation = rotation;
        }
        Adopt(copy);
        return copy;
    }

    /// <summary>Makes a subtree part of this scene; in a running scene its objects wake at once.</summary>
    private void Adopt(GameObject root)
    {
        var objects = root.SelfAndDescendants().ToList();
        // The whole subtree gets its scene and sequence numbers before anything wakes, so an Awake
        // can already rely on its relatives belonging here.
        foreach (var go in objects)
        {
            go.Scene = this;
            foreach (var c in go.Components) Register(c);
        }
        if (IsRunning) WakeAndRefresh(objects);
    }

    private void Register(Component c)
    {
        // Rising registration number that breaks ties between components of equal execution order,
        // keeping the order of callbacks repeatable.
        c.Sequence = _sequence++;
        if (c is Behaviour b)
        {
            _behaviours.Add(b);
            _behavioursDirty = true;
        }
    }

    internal void OnComponentAdded(Component component)
    {
        Register(component);
        if (IsRunning) WakeAndRefresh(new[] { component.GameObject }, component);
    }

    internal void OnActivationChanged(GameObject go)
    {
        if (!IsRunning) return;
        var objects = go.SelfAndDescendants().ToList();
        // Sequences on the whole subtree stop before OnDisable runs. RefreshLiveness itself stops
        // none.
        if (!go.ActiveInHierarchy)
            foreach (var o in objects) Coroutines.StopAllOn(o);
        WakeAndRefresh(objects);
    }

    internal void OnParentChanged(GameObject go)
    {
        // Keeps the root list in step with the tree; the Contains check prevents a second entry
        // for an object that is already a root.
        if (go.Transform.Parent == null)
        {
            if (!_roots.Contains(go)) _roots.Add(go);
        }
        else
        {
            _roots.Remove(go);
        }
        Physics.OnParentChanged(go);
        // A new parent can change whether the subtree counts as active, so it is treated like an
        // activation change.
        if (IsRunning) OnActivationChanged(go);
    }

    /// <summary>Starts a freshly built scene: Awake and OnEnable for every active object, in execution order.</summary>
    internal void StartScene()
    {
        if (IsRunning) return;
        // Set before waking: RefreshLiveness does nothing while this is false, and objects created
        // inside an Awake must wake at once.
        IsRunning = true;
        WakeAndRefresh(AllObjects().ToList());
    }

    private void WakeAndRefresh(IReadOnlyList<GameObject> objects, Component? only = null)
    {
        // Sorted across all the objects, not object by object: order -10 with sequence 5 runs
        // before order 0 with sequences 2 and 3.
        var components = objects.SelectMany(o => o.Components)
            .Where(c => only == null || c == only)
            .OrderBy(OrderOf).ThenBy(c => c.Sequence)
            .ToList();
        foreach (var c in components)
        {
            // An Awake or OnEnable earlier in this loop may have destroyed this one.
            if (c.IsDestroyed || c.GameObject.IsDestroyed) continue;
            // Components on inactive objects are left asleep and get their Awake when a later
            // activation comes through here. The flag is set first, so a nested call cannot wake
            // one twice.
            if (!c.IsAwake && c.GameObject.ActiveInHierarchy)
            {
                c.IsAwake = true;
                Runtime.Guard(c, c.InvokeAwake);
            }
            // OnEnable follows directly on the component's own Awake, so it can run before the
            // Awake of components later in the order.
            RefreshLiveness(c);
        }
    }

    /// <summary>Calls OnEnable or OnDisable when a component's active-and-enabled state changed.</summary>
    internal void RefreshLiveness(Component c)
    {
        if (!IsRunning) return;
        var shouldLive = c.IsAwake && c.IsActiveAndEnabled && !IsUnloaded;
        if (shouldLive == c.IsLive) return;
        // Stored before the callback, so a change made inside OnEnable or OnDisable is compared
        // with the new state.
        c.IsLive = shouldLive;
        if (shouldLive)
        {
            Runtime.Guard(c, c.InvokeOnEnable);
            if (c is Behaviour { IsStarted: false } b) _pendingStart.Add(b);
        }
        else
        {
            Runtime.Guard(c, c.InvokeOnDisable);
        }
    }

    internal static int OrderOf(Component c) => ExecutionOrders.Of(c.GetType());

    // ---- per-frame passes ----

    internal void RunPendingStarts()
    {
        // Repeats until empty, so behaviours that go live during a Start are started in this same
        // call, as a later batch with its own ordering.
        while (_pendingStart.Count > 0)
        {
            var batch = _pendingStart.OrderBy(OrderOf).ThenBy(b => b.Sequence).ToArray();
            _pendingStart.Clear();
            foreach (var b in batch)
            {
                // A behaviour enabled, disabled and enabled again before this pass is queued
                // twice; the second entry is skipped here. One disabled meanwhile is skipped too,
                // and queued again when it next goes live.
                if (b.IsStarted || !b.IsLive) continue;
                b.IsStarted = true;
                Runtime.Guard(b, b.InvokeStart);
            }
        }
    }

    /// <summary>
    /// The behaviours that have each per-frame hook, in execution order; rebuilt only when the set changes,
    /// so the frame loop asks no type questions.
    /// </summary>
    private (Behaviour[] Fixed, Behaviour[] Update, Behaviour[] Late) Hooked()
    {
        if (_behavioursDirty)
        {
            // Enabling or disabling does not mark the list dirty, so the arrays also hold
            // behaviours that are not live; the passes check that themselves.
            _behaviours.RemoveAll(b => b.IsDestroyed);
            var ordered = _behaviours.OrderBy(OrderOf).ThenBy(b => b.Sequence).ToArray();
            Behaviour[] With(LifecycleHook hook) => ordered.Where(b => LifecycleHooks.Has(b.GetType(), hook)).ToArray();
            _hooked = (With(LifecycleHook.FixedUpdate), With(LifecycleHook.Update), With(LifecycleHook.LateUpdate));
            _behavioursDirty = false;
        }
        return _hooked;
    }

    internal void RunFixedUpdate()
    {
        // State is tested just before each call because an earlier behaviour in the pass may have
        // disabled or destroyed a later one.
        foreach (var b in Hooked().Fixed)
            if (b.IsLive && b.IsStarted && !b.IsDestroyed) Runtime.Guard(b, b.InvokeFixedUpdate);
    }

    internal void RunUpdate()
    {
        foreach (var b in Hooked().Update)
            if (b.IsLive && b.IsStarted && !b.IsDestroyed) Runtime.Guard(b, b.InvokeUpdate);
    }

    internal void RunLateUpdate()
    {
        // A behaviour added during Update is in this array already, but is passed over until
        // RunPendingStarts has started it.
        foreach (var b in Hooked().Late)
            if (b.IsLive && b.IsStarted && !b.IsDestroyed) Runtime.Guard(b, b.InvokeLateUpdate);
    }

    // ---- destroying ----

    /// <summary>Destroys the object at the end of the frame, or after <paramref name="delaySeconds"/> of game time.</summary>
    public void Destroy(GameObject target, float delaySeconds = 0f) =>
        _destroyQueue.Add((target, Runtime.Time.FrameTime + Math.Max(0, delaySeconds)));

    /// <summary>
    /// A negative delay counts as zero. Queuing the same target twice is harmless, as
    /// DestroyImmediate returns early for a destroyed one.
    /// </summary>
    public void Destroy(Component target, float delaySeconds = 0f) =>
        _destroyQueue.Add((target, Runtime.Time.FrameTime + Math.Max(0, delaySeconds)));

    internal void RunDestroyQueue()
    {
        if (_destroyQueue.Count == 0) return;
        var now = Runtime.Time.FrameTime;
        // The small margin absorbs float rounding: with now at 2.0, an entry due at 2.000005 goes
        // in this pass.
        var due = _destroyQueue.Where(d => d.Due <= now + 1e-5f).ToList();
        // Due entries leave the queue before any callback runs, so a Destroy called from OnDestroy
        // waits for the next pass, even with no delay.
        _destroyQueue.RemoveAll(d => d.Due <= now + 1e-5f);
        foreach (var (target, _) in due)
        {
            if (target is GameObject go) DestroyImmediate(go);
            else if (target is Component c) DestroyImmediate(c);
        }
    }

    /// <summary>Destroys at once: OnDisable and OnDestroy run now, the object leaves the tree.</summary>
    public void DestroyImmediate(GameObject target)
    {
        if (target.IsDestroyed) return;
        var objects = target.SelfAndDescendants().ToList();
        foreach (var o in objects) Coroutines.StopAllOn(o);
        // Components across the subtree are torn down before any object is marked destroyed or
        // unlinked, so callbacks still find the tree whole.
        foreach (var o in objects)
            foreach (var c in o.Components.ToArray())
                TearDown(c);
        foreach (var o in objects)
        {
            o.IsDestroyed = true;
            foreach (var system in _systems.Values.ToArray()) Runtime.Guard(null, () => system.OnDestroyed(o));
        }
        // Only the top object is unlinked; its descendants stay attached to it.
        if (target.Transform.Parent == null) _roots.Remove(target);
        else target.Transform.DetachFromParentSilently();
        _behavioursDirty = true;
    }

    public void DestroyImmediate(Component target)
    {
        if (target.IsDestroyed) return;
        // Stops this behaviour's sequences only, unlike the object overload, which stops those of
        // the whole subtree.
        if (target is Behaviour b) Coroutines.StopAll(b);
        TearDown(target);
        target.GameObject.RemoveComponentEntry(target);
        _behavioursDirty = true;
    }

    private void TearDown(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.IsLive)
        {
            c.IsLive = false;
            Runtime.Guard(c, c.InvokeOnDisable);
        }
        // Marked before OnDestroy, so a nested destroy of the same component ends at the check
        // above. A component that never woke gets no OnDestroy.
        c.IsDestroyed = true;
        if (c.IsAwake) Runtime.Guard(c, c.InvokeOnDestroy);
    }

    /// <summary>Ends the scene: every object is destroyed, every sequence stopped, the systems told.</summary>
    internal void Unload()
    {
        // Also used by LoadNow on a scene whose build failed, which was never started. Physics
        // goes last, so it still exists while objects and systems run their final callbacks.
        if (IsUnloaded) return;
        Coroutines.StopEverything();
        foreach (var root in _roots.ToArray()) DestroyImmediate(root);
        foreach (var system in _systems.Values.ToArray()) Runtime.Guard(null, system.OnUnload);
        Physics.Dispose();
        IsUnloaded = true;
        IsRunning = false;
    }
}
