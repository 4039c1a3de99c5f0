namespace Blackline.Engine.Animation;

/// <summary>A state machine for <see cref="Animator"/>s: states, transitions and declared parameters. Shared data.</summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> _states = [];
    private readonly List<AnimatorTransition> _anyStateTransitions = [];
    private readonly List<AnimatorParameter> _parameters = [];

    public AnimatorController(string name = "")
    {
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Transitions tried from whichever state is current, before that state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyStateTransitions;

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    /// <summary>The state an animator enters first; the first state added when unset.</summary>
    public string? DefaultState { get; set; }

    internal AnimatorState? EntryState => (DefaultState is null ? null : FindState(DefaultState)) ?? (_states.Count > 0 ? _states[0] : null);

    public AnimatorState AddState(string name, AnimationClip? motion = null)
    {
        if (FindState(name) is not null)
        {
            throw new ArgumentException($"Controller '{Name}' already has a state named '{name}'.", nameof(name));
        }

        var state = new AnimatorState(name, motion);
        _states.Add(state);
        return state;
    }

    public AnimatorTransition AddAnyStateTransition(string destination)
    {
        var transition = new AnimatorTransition(destination);
        _anyStateTransitions.Add(transition);
        return transition;
    }

    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        _parameters.Add(new AnimatorParameter(name, type, defaultValue));
        return this;
    }

    public AnimatorState? FindState(string name)
    {
        // A loop rather than a predicate: animators look states up on every transition.
        foreach (var s in _states)
        {
            if (s.Name == name)
            {
                return s;
            }
        }

        return null;
    }
}
