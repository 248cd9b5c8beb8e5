using System.Collections;

namespace PumloTruck.Platform.Scenes;

/// <summary>Something a timed sequence can yield to wait on.</summary>
public interface IWait
{
    /// <summary>Called once per frame in the sequences' phase; true ends the wait.</summary>
    bool IsDone(GameTime time);
}

/// <summary>Waits a number of seconds of game time; stands still while the time scale is 0.</summary>
public sealed class WaitForSeconds(float seconds) : IWait
{
    private double? _until;

    public float Seconds { get; } = seconds;

    public bool IsDone(GameTime time)
    {
        _until ??= time.FrameTimeExact + Seconds;
        // The wait's length is a float: allow for its rounding, not for the clock's.
        return time.FrameTimeExact >= _until.Value - 1e-6;
    }

    internal void Begin(GameTime time) => _until = time.FrameTimeExact + Seconds;
}

/// <summary>Waits until a condition holds, checked once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : IWait
{
    public bool IsDone(GameTime time) => condition();
}

/// <summary>A running timed sequence, owned by a behaviour and ended with it.</summary>
public sealed class Coroutine
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Coroutine(Behaviour owner, IEnumerator routine, string? name)
    {
        Owner = owner;
        Name = name;
        _stack.Push(routine);
    }

    public Behaviour Owner { get; }
    public string? Name { get; }
    public bool IsFinished { get; private set; }

    internal object? Waiting { get; set; }
    /// <summary>The frame in which the current wait began; no wait ends in that same frame.</summary>
    internal int WaitFrame { get; set; }

    public void Stop() => IsFinished = true;

    /// <summary>Runs the sequence until its next wait. Returns false when it has finished.</summary>
    internal bool Advance(GameTime time)
    {
        while (!IsFinished && _stack.Count > 0)
        {
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                _stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case WaitForSeconds wait:
                    wait.Begin(time);
                    Waiting = wait;
                    break;
                default:
                    Waiting = top.Current;
                    break;
            }
            WaitFrame = time.FrameCount;
            return true;
        }
        IsFinished = true;
        return false;
    }

    /// <summary>True when the current wait is over and the sequence may go on.</summary>
    internal bool IsReady(GameTime time)
    {
        if (time.FrameCount <= WaitFrame) return false;
        return Waiting switch
        {
            null => true,
            IWait wait => wait.IsDone(time),
            Coroutine other => other.IsFinished,
            _ => true,
        };
    }
}
