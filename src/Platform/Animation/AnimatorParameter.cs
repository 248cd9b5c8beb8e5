namespace PumloTruck.Platform.Animation;

public enum AnimatorParameterKind
{
    /// <summary>Set by code, stays set until a transition that tests it is taken.</summary>
    Trigger,
    Bool,
}

/// <summary>A named input of a state machine.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterKind Kind, int Index);
