using System.Collections;
using System.Numerics;
using PumloTruck.Platform.Physics;

namespace PumloTruck.Platform.Scenes;

/// <summary>
/// A component with per-frame hooks, contact callbacks and timed sequences. Hooks run only while the
/// behaviour is enabled on an active object. <see cref="Start"/> runs once, before its first Update or
/// FixedUpdate; <see cref="Update"/> once per drawn frame; <see cref="FixedUpdate"/> once per physics step
/// (0.02 s of scaled time); <see cref="LateUpdate"/> after timed sequences and tweens.
/// </summary>
public abstract class Behaviour : Component
{
    public bool IsStarted { get; internal set; }

    /// <summary>The runtime that runs this behaviour's scene.</summary>
    public GameRuntime Runtime => Scene?.Runtime ?? throw new InvalidOperationException($"{this} is not in a running scene");
    public GameTime Time => Runtime.Time;
    public Input.InputState Input => Runtime.Input;
    public SceneManager SceneManager => Runtime.Scenes;
    public Storage.SettingsStore Settings => Runtime.Settings;
    public GameRandom Random => Runtime.Random;
    public PhysicsWorld2D Physics => Scene!.Physics;

    internal void InvokeStart() => Start();
    internal void InvokeUpdate() => Update();
    internal void InvokeFixedUpdate() => FixedUpdate();
    internal void InvokeLateUpdate() => LateUpdate();

    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }

    // Contact and trigger callbacks, delivered after the physics step in which they happened.
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }
    protected internal virtual void OnCollisionStay2D(Collision2D collision) { }
    protected internal virtual void OnCollisionExit2D(Collision2D collision) { }
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerStay2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }

    /// <summary>Starts the timed sequence named <paramref name="name"/> (an iterator method of this behaviour).</summary>
    public Coroutine StartCoroutine(string name, object? argument = null)
    {
        var routine = MessageTable.For(GetType()).CreateRoutine(this, name, argument);
        return StartCoroutine(routine, name);
    }

    public Coroutine StartCoroutine(IEnumerator routine) => StartCoroutine(routine, null);

    private Coroutine StartCoroutine(IEnumerator routine, string? name)
    {
        var scene = Scene ?? throw new InvalidOperationException($"{this}: timed sequences need a running scene");
        return scene.Coroutines.Start(this, routine, name);
    }

    /// <summary>Stops every running sequence of this behaviour started under <paramref name="name"/>.</summary>
    public void StopCoroutine(string name) => Scene?.Coroutines.Stop(this, name);

    public void StopCoroutine(Coroutine coroutine) => coroutine.Stop();

    public void StopAllCoroutines() => Scene?.Coroutines.StopAll(this);

    /// <summary>Waits <paramref name="seconds"/> of game time inside a timed sequence.</summary>
    protected static WaitForSeconds Wait(float seconds) => new(seconds);

    public void SendMessage(string name, object? argument = null) => GameObject.SendMessage(name, argument);

    /// <summary>Finds an object by slash path from the scene root; inactive objects too.</summary>
    protected GameObject? Find(string path) => Scene!.Find(path);

    protected GameObject Instantiate(GameObject original) => Scene!.Instantiate(original);

    protected GameObject Instantiate(GameObject original, Vector3 position, float rotation = 0f) =>
        Scene!.Instantiate(original, position, rotation);

    protected GameObject Instantiate(GameObject original, Transform parent) => Scene!.Instantiate(original, parent);

    protected void Destroy(GameObject target, float delaySeconds = 0f) => Scene!.Destroy(target, delaySeconds);

    protected void Destroy(Component target, float delaySeconds = 0f) => Scene!.Destroy(target, delaySeconds);
}
