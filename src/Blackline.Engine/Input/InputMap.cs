namespace Blackline.Engine.Input;

/// <summary>The set of named controls: every axis and button the game can read, with its settings.</summary>
public sealed class InputMap
{
    private readonly List<AxisSettings> _settings = [];
    private readonly Dictionary<string, int> _indices = new(StringComparer.Ordinal);

    public int Count => _settings.Count;

    /// <summary>The game's axes and buttons.</summary>
    public static InputMap CreateDefault()
    {
        var map = new InputMap();
        map.Define(InputNames.Horizontal, AxisSettings.Stick);
        map.Define(InputNames.Vertical, AxisSettings.Stick);
        map.Define(InputNames.MouseX, AxisSettings.Delta);
        map.Define(InputNames.MouseY, AxisSettings.Delta);
        foreach (var button in new[]
        {
            InputNames.Fire1, InputNames.Aim, InputNames.Jump, InputNames.Crouch, InputNames.Run1, InputNames.Run2,
            InputNames.Reload, InputNames.ThrowGrenade, InputNames.Melee, InputNames.Inventory, InputNames.Pause, InputNames.WeaponPick,
            InputNames.PrimaryWeapon, InputNames.SecondaryWeapon, InputNames.KnifeWeapon, InputNames.LastWeapon,
            InputNames.NextWeapon, InputNames.PreviousWeapon,
        })
        {
            map.Define(button, AxisSettings.Button);
        }

        return map;
    }

    /// <summary>Adds a control, or changes the settings of an existing one; returns its index.</summary>
    public int Define(string name, AxisSettings axisSettings)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_indices.TryGetValue(name, out var existing))
        {
            _settings[existing] = axisSettings;
            return existing;
        }

        _indices.Add(name, _settings.Count);
        _settings.Add(axisSettings);
        return _settings.Count - 1;
    }

    public bool TryGetIndex(string name, out int index) => _indices.TryGetValue(name, out index);

    /// <summary>The index of a control; an undefined name is a mistake in the caller, so it throws.</summary>
    public int IndexOf(string name)
    {
        if (!_indices.TryGetValue(name, out var index))
        {
            throw new ArgumentException($"Input control \"{name}\" is not defined.", nameof(name));
        }

        return index;
    }

    public AxisSettings SettingsOf(int index) => _settings[index];
}
