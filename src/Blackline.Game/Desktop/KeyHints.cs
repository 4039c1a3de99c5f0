using Blackline.Engine.Input;

namespace Blackline.Game.Desktop;

/// <summary>The key-hint strip's text: the controls a newcomer needs first, with the keys or pad buttons of the device in use.</summary>
public static class KeyHints
{
    private const string Separator = "   ";

    private static readonly (string Keys, string Pad, string Caption)[] Lines =
    [
        ("WASD", "L-STICK", "MOVE"),
        ("SHIFT", "L3", "RUN"),
        ("SPACE", "A", "JUMP"),
        ("C", "B", "CROUCH"),
        ("R", "X", "RELOAD"),
        ("G", "LB", "GRENADE"),
        ("F", "RB", "KIT"),
        ("1 2 3 · WHEEL", "D-PAD", "WEAPONS"),
        ("TAB", "Y", "WHEEL"),
        ("ESC", "START", "PAUSE"),
    ];

    private static readonly string KeyboardText = Compose(pad: false);
    private static readonly string PadText = Compose(pad: true);

    public static string For(InputDevice device) => device == InputDevice.Gamepad ? PadText : KeyboardText;

    private static string Compose(bool pad) =>
        string.Join(Separator, Lines.Select(l => $"{(pad ? l.Pad : l.Keys)} {l.Caption}"));
}
