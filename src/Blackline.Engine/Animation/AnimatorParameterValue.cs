namespace Blackline.Engine.Animation;

/// <summary>A parameter's live value in one animator, with the rate its damping carries.</summary>
internal sealed class AnimatorParameterValue(AnimatorParameterType type, float value)
{
    public AnimatorParameterType Type { get; set; } = type;

    public float Value { get; set; } = value;

    public float Velocity { get; set; }
}
