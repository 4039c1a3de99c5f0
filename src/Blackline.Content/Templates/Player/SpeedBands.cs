using Blackline.Engine.Animation;

namespace Blackline.Content.Templates.Player;

/// <summary>
/// States of a controller chosen by its "speed" parameter, each from its own lower speed up to the next one's.
/// Neighbours hand over a little past the boundary either way, so a speed hovering on it does not flicker.
/// </summary>
internal sealed class SpeedBands
{
    private const float Margin = 0.2f;

    private readonly List<(AnimatorState State, float From)> _bands = [];

    /// <summary>Adds the next band up, starting at <paramref name="from"/> (the first band's start is ignored).</summary>
    public SpeedBands Add(AnimatorState state, float from)
    {
        _bands.Add((state, from));
        return this;
    }

    /// <summary>Transitions between neighbouring bands, blended over <paramref name="blend"/> seconds; up only on the ground.</summary>
    public void Link(float blend)
    {
        for (var i = 0; i + 1 < _bands.Count; i++)
        {
            var (lower, upper) = (_bands[i].State, _bands[i + 1]);
            lower.AddTransition(upper.State.Name).Over(blend)
                .When("speed", AnimatorConditionMode.Greater, upper.From + Margin)
                .When("grounded", AnimatorConditionMode.If);
            upper.State.AddTransition(lower.Name).Over(blend).When("speed", AnimatorConditionMode.Less, upper.From - Margin);
        }
    }

    /// <summary>Transitions from <paramref name="state"/> to whichever band holds the speed, for the caller to add conditions to.</summary>
    public AnimatorTransition[] From(AnimatorState state, float blend)
    {
        var made = new AnimatorTransition[_bands.Count];
        for (var i = 0; i < _bands.Count; i++)
        {
            var t = state.AddTransition(_bands[i].State.Name).Over(blend);
            if (i > 0)
            {
                t.When("speed", AnimatorConditionMode.Greater, _bands[i].From);
            }

            if (i + 1 < _bands.Count)
            {
                t.When("speed", AnimatorConditionMode.Less, _bands[i + 1].From);
            }

            made[i] = t;
        }

        return made;
    }
}
