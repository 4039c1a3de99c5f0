/*
 * Pairs a parameter name with a comparison; the animator looks up the value and passes it to
 * Holds.
 */
namespace Blackline.Engine.Animation;

/// <summary>A test of one parameter that a transition needs to hold.</summary>
public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0f)
{
    /// <summary>
    /// Bools and triggers arrive as 1 or 0, and an undeclared, unset parameter as 0, so IfNot
    /// passes for it; Greater and Less exclude the threshold itself.
    /// </summary>
    public bool Holds(float value) => Mode switch
    {
        AnimatorConditionMode.If => value != 0f,
        AnimatorConditionMode.IfNot => value == 0f,
        AnimatorConditionMode.Greater => value > Threshold,
        AnimatorConditionMode.Less => value < Threshold,
        AnimatorConditionMode.Equals => value == Threshold,
        _ => value != Threshold,
    };
}
