namespace PumloTruck.Platform.Animation;

/// <summary>
/// A state machine as loaded from an animator file: parameters, states with clips, transitions. Shared by
/// every <see cref="Animator"/> that names it; each animator keeps its own current state and parameter values.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorParameter> _parameters;
    private readonly Dictionary<string, AnimatorState> _states;

    internal AnimatorController(string name, IEnumerable<AnimatorParameter> parameters, IEnumerable<AnimatorState> states,
        AnimatorState defaultState, IReadOnlyList<AnimatorTransition> anyState)
    {
        Name = name;
        _parameters = parameters.ToDictionary(p => p.Name, StringComparer.Ordinal);
        _states = states.ToDictionary(s => s.Name, StringComparer.Ordinal);
        DefaultState = defaultState;
        AnyStateTransitions = anyState;
    }

    public string Name { get; }
    public AnimatorState DefaultState { get; }

    /// <summary>Tried before the current state's own transitions; never re-enter the state already playing.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions { get; }

    public IReadOnlyCollection<AnimatorParameter> Parameters => _parameters.Values;
    public IReadOnlyCollection<AnimatorState> States => _states.Values;

    public bool TryGetParameter(string name, out AnimatorParameter parameter) => _parameters.TryGetValue(name, out parameter!);

    public bool TryGetState(string name, out AnimatorState state) => _states.TryGetValue(name, out state!);

    public override string ToString() => $"animator '{Name}'";
}
