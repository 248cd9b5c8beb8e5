using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Tweening;

/// <summary>
/// A started tween: ask whether it still plays, kill it, or <c>yield return</c> it from a timed sequence to
/// wait for its end (a killed tween ends the wait too).
/// </summary>
public sealed class TweenHandle : IWait
{
    private readonly TweenSystem _system;

    internal TweenHandle(Tween tween, TweenSystem system, float startTime)
    {
        Tween = tween;
        _system = system;
        StartTime = startTime;
    }

    public Tween Tween { get; }

    /// <summary>Game time at which the tween started.</summary>
    public float StartTime { get; }

    public bool IsComplete => Tween.IsComplete;

    public bool IsKilled { get; private set; }

    public bool IsPlaying => !IsKilled && !Tween.IsComplete;

    /// <summary>
    /// Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end values and runs
    /// its completion actions. Killing an ended tween does nothing.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsPlaying) return;
        IsKilled = true;
        _system.Remove(this);
        if (complete) Tween.CompleteNow();
    }

    bool IWait.IsDone(GameTime time) => !IsPlaying;

    internal void Advance(float now) => Tween.Advance(now - StartTime);

    /// <summary>Ended by its scene or a destroyed object: no completion, no further changes.</summary>
    internal void Drop() => IsKilled = true;
}
