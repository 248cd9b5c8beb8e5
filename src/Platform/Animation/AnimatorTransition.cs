namespace PumloTruck.Platform.Animation;

/// <summary>
/// A way out of a state (or out of any state): taken when every condition holds and, if it has one, the
/// exit time has been reached. Transitions are instant.
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(AnimatorState target, IReadOnlyList<AnimatorCondition> conditions, float? exitTime)
    {
        Target = target;
        Conditions = conditions;
        ExitTime = exitTime;
    }

    public AnimatorState Target { get; }
    public IReadOnlyList<AnimatorCondition> Conditions { get; }

    /// <summary>Normalised time of the current state (1 = one play of its clip) from which it may be taken.</summary>
    public float? ExitTime { get; }

    public bool CanTake(bool[] values, float normalizedTime)
    {
        if (ExitTime is { } exit && normalizedTime < exit - 1e-5f) return false;
        foreach (var condition in Conditions)
            if (!condition.Holds(values)) return false;
        return true;
    }

    /// <summary>Taking a transition uses up the triggers it tested; other triggers stay set.</summary>
    public void ConsumeTriggers(bool[] values)
    {
        foreach (var condition in Conditions)
            if (condition.Parameter.Kind == AnimatorParameterKind.Trigger) values[condition.Parameter.Index] = false;
    }
}
