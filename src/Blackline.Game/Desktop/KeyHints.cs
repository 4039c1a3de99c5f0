using Blackline.Engine.Input;
using Blackline.Engine.Storage;

namespace Blackline.Game.Desktop;

/// <summary>The key-hint strip's text: the controls a newcomer needs first, with the bound keys or pad buttons of the device in use.</summary>
public static class KeyHints
{
    private const string Separator = "   ";

    /// <summary>Each hint: its caption, the actions whose inputs it names, and what the pad uses when it has no button for them.</summary>
    private static readonly (string Caption, string[] Actions, string? PadFixed)[] Lines =
    [
        ("MOVE", ["forward", "left", "back", "right"], "L-STICK"),
        ("RUN", ["run"], null),
        ("JUMP", ["jump"], null),
        ("CROUCH", ["crouch"], null),
        ("RELOAD", ["reload"], null),
        ("GRENADE", ["grenade"], null),
        ("KIT", ["kit"], null),
        ("WEAPONS", ["primary", "secondary", "knife"], null),
        ("WHEEL", ["wheel"], null),
        ("PAUSE", ["pause"], null),
    ];

    /// <summary>The hints in order of need, as many as fit at a HUD scale: a larger HUD has room for fewer.</summary>
    public static string For(InputDevice device, IPreferenceStore prefs, float hudScale = 1f)
    {
        var pad = device == InputDevice.Gamepad;
        var count = hudScale > 1.25f ? 7 : hudScale > 1f ? 8 : Lines.Length;
        return string.Join(Separator, Lines.Take(count).Select(l => $"{Keys(l.Actions, l.PadFixed, pad, prefs)} {l.Caption}"));
    }

    /// <summary>The inputs of a hint's actions: run together when each is one character ("WASD"), spaced otherwise.</summary>
    private static string Keys(string[] actions, string? padFixed, bool pad, IPreferenceStore prefs)
    {
        if (pad && padFixed is not null)
        {
            return padFixed;
        }

        var labels = actions.Select(id => BindingLabels.For(ControlBindings.Of(prefs, ControlBindings.ById(id), pad))).ToArray();
        return string.Join(labels.All(l => l.Length == 1) && labels.Length == 4 ? string.Empty : " ", labels);
    }
}
