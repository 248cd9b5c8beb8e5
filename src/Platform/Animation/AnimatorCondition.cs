namespace PumloTruck.Platform.Animation;

/// <summary>One test of a transition: a trigger is set, or a boolean has the wanted value.</summary>
public sealed record AnimatorCondition(AnimatorParameter Parameter, bool Wanted)
{
    public bool Holds(bool[] values) => values[Parameter.Index] == Wanted;
}
