namespace Blackline.Engine.Animation;

/// <summary>A state of a controller: the clip it plays (its events and pose), its speed and the transitions out of it.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = [];

    internal AnimatorState(string name, AnimationClip? motion)
    {
        Name = name;
        Motion = motion;
    }

    public string Name { get; }

    public AnimationClip? Motion { get; }

    public float Speed { get; set; } = 1f;

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>Seconds at speed 1; a state without a clip lasts one second.</summary>
    public float Length => Motion is { Length: > 0f } m ? m.Length : 1f;

    /// <summary>A looping clip loops; any other holds its last frame until a transition leaves.</summary>
    public bool Loops => Motion?.WrapMode == WrapMode.Loop;

    public AnimatorTransition AddTransition(string destination)
    {
        var transition = new AnimatorTransition(destination);
        _transitions.Add(transition);
        return transition;
    }
}
