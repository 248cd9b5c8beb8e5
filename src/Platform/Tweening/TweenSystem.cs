using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Tweening;

/// <summary>
/// The running tweens of one scene, advanced in the tween phase of every frame on scaled game time, so they
/// stand still at time scale 0. Tweens end with the objects they touch and with the scene.
/// </summary>
public sealed class TweenSystem : ISceneSystem
{
    private readonly Scene _scene;
    private readonly List<TweenHandle> _running = new();

    public TweenSystem(Scene scene) => _scene = scene;

    public IReadOnlyList<TweenHandle> Running => _running;

    internal TweenHandle Add(Tween tween)
    {
        var handle = new TweenHandle(tween, this, _scene.Runtime.Time.FrameTime);
        if (_scene.IsUnloaded || tween.LinkedObjects().Any(o => o.IsDestroyed)) handle.Drop();
        else _running.Add(handle);
        return handle;
    }

    internal void Remove(TweenHandle handle) => _running.Remove(handle);

    public void OnPhase(FramePhase phase)
    {
        if (phase != FramePhase.Tweens || _running.Count == 0) return;
        var now = _scene.Runtime.Time.FrameTime;
        foreach (var handle in _running.ToArray())
        {
            if (!handle.IsPlaying) continue;
            // One failing completion action must not freeze every other tween of the scene.
            _scene.Runtime.Guard(null, () => handle.Advance(now));
        }
        _running.RemoveAll(h => !h.IsPlaying);
    }

    public void OnDestroyed(GameObject gameObject)
    {
        if (_running.Count == 0) return;
        foreach (var handle in _running.Where(h => h.Tween.LinkedObjects().Contains(gameObject)).ToArray())
        {
            handle.Drop();
            _running.Remove(handle);
        }
    }

    public void OnUnload()
    {
        foreach (var handle in _running) handle.Drop();
        _running.Clear();
    }
}
