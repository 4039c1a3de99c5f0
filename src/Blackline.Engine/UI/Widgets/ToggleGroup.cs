/*
 * Holds the toggles that register while enabled, so that Toggle.Set can ask whether one is the
 * last on and have the others switched off through their own Set.
 */
namespace Blackline.Engine.UI;

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    [NonSerialized]
    private readonly List<Toggle> _toggles = [];

    /// <summary>True lets the user switch the last one off too.</summary>
    public bool AllowSwitchOff { get; set; }

    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(t => t.IsOn);

    public bool AnyTogglesOn() => _toggles.Any(t => t.IsOn);

    public void SetAllTogglesOff()
    {
        var allow = AllowSwitchOff;
        // Lifts the rule for the loop, since Toggle.Set would otherwise refuse to switch off the
        // last one.
        AllowSwitchOff = true;
        foreach (var t in _toggles.ToArray())
        {
            t.IsOn = false;
        }

        AllowSwitchOff = allow;
    }

    internal void Add(Toggle toggle)
    {
        if (!_toggles.Contains(toggle))
        {
            _toggles.Add(toggle);
        }
    }

    internal void Remove(Toggle toggle) => _toggles.Remove(toggle);

    internal bool IsOnlyOneOn(Toggle toggle) => toggle.IsOn && _toggles.Count(t => t.IsOn) == 1;

    internal void TurnOthersOff(Toggle on, bool notify)
    {
        // Loops over a copy, because a change handler may enable or disable toggles and so alter
        // the list.
        foreach (var t in _toggles.ToArray())
        {
            if (t != on && t.IsOn)
            {
                if (notify)
                {
                    t.IsOn = false;
                }
                else
                {
                    t.SetIsOnWithoutNotify(false);
                }
            }
        }
    }
}
