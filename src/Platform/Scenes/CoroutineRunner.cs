using System.Collections;

namespace PumloTruck.Platform.Scenes;

/// <summary>The timed sequences of one scene; they end with their owner, its object, or the scene.</summary>
public sealed class CoroutineRunner
{
    private readonly Scene _scene;
    private readonly List<Coroutine> _running = new();

    internal CoroutineRunner(Scene scene) => _scene = scene;

    public int Count => _running.Count;

    internal Coroutine Start(Behaviour owner, IEnumerator routine, string? name)
    {
        var coroutine = new Coroutine(owner, routine, name);
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            // Like a behaviour on an inactive object, the sequence never runs.
            coroutine.Stop();
            return coroutine;
        }
        // The first step runs at once, up to the first wait.
        if (_scene.Runtime.Guard(owner, () => coroutine.Advance(_scene.Runtime.Time)) && !coroutine.IsFinished)
            _running.Add(coroutine);
        return coroutine;
    }

    internal void Stop(Behaviour owner, string name)
    {
        foreach (var c in _running)
            if (c.Owner == owner && c.Name == name) c.Stop();
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var c in _running)
            if (c.Owner == owner) c.Stop();
    }

    internal void StopAllOn(GameObject gameObject)
    {
        foreach (var c in _running)
            if (c.Owner.GameObject == gameObject) c.Stop();
    }

    internal void StopEverything()
    {
        foreach (var c in _running) c.Stop();
        _running.Clear();
    }

    /// <summary>One frame's pass: every sequence whose wait is over runs to its next wait.</summary>
    internal void Tick(GameTime time)
    {
        if (_running.Count == 0) return;
        var snapshot = _running.ToArray();
        foreach (var c in snapshot)
        {
            if (c.IsFinished) continue;
            if (c.Owner.IsDestroyed || !c.Owner.GameObject.ActiveInHierarchy)
            {
                c.Stop();
                continue;
            }
            if (!c.IsReady(time)) continue;
            if (!_scene.Runtime.Guard(c.Owner, () => c.Advance(time))) c.Stop();
        }
        _running.RemoveAll(c => c.IsFinished);
    }
}
