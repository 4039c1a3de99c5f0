using Blackline.Engine.Input;
using Blackline.Engine.Storage;
using Blackline.Game.State;
using static Blackline.Engine.Input.InputNames;

namespace Blackline.Game.Desktop;

/// <summary>
/// The bindable actions with their keys and pad buttons as stored: each action has one key (or mouse button) and
/// one pad button; an absent entry is the default, so a store from before bindings plays as it did. A change is
/// announced to the input, which takes it at once.
/// </summary>
public static class ControlBindings
{
    public static IReadOnlyList<BindableAction> Actions { get; } =
    [
        new("forward", "MOVE FORWARD", Vertical, 1, K("W"), BindingTokens.None),
        new("back", "MOVE BACK", Vertical, -1, K("S"), BindingTokens.None),
        new("left", "MOVE LEFT", Horizontal, -1, K("A"), BindingTokens.None),
        new("right", "MOVE RIGHT", Horizontal, 1, K("D"), BindingTokens.None),
        new("fire", "FIRE", Fire1, 1, BindingTokens.Of(BindingTokens.Mouse, "Left"), T("RightTrigger")),
        new("aim", "AIM", Aim, 1, BindingTokens.Of(BindingTokens.Mouse, "Right"), T("LeftTrigger")),
        new("jump", "JUMP", Jump, 1, K("Space"), P("RightFaceDown")),
        new("crouch", "CROUCH", Crouch, 1, K("C"), P("RightFaceRight")),
        new("run", "RUN", Run1, 1, K("LeftShift"), P("LeftThumb")),
        new("reload", "RELOAD", Reload, 1, K("R"), P("RightFaceLeft")),
        new("grenade", "GRENADE", ThrowGrenade, 1, K("G"), P("LeftTrigger1")),
        new("kit", "HEALTH KIT", Melee, 1, K("F"), P("RightTrigger1")),
        new("wheel", "WEAPON WHEEL", Inventory, 1, K("Tab"), P("RightFaceUp")),
        new("pick", "WEAPON PANEL", WeaponPick, 1, K("B"), BindingTokens.None),
        new("next", "NEXT WEAPON", NextWeapon, 1, BindingTokens.Of(BindingTokens.Wheel, "Down"), P("LeftFaceRight")),
        new("previous", "PREVIOUS WEAPON", PreviousWeapon, 1, BindingTokens.Of(BindingTokens.Wheel, "Up"), P("LeftFaceLeft")),
        new("primary", "PRIMARY", PrimaryWeapon, 1, K("One"), P("MiddleLeft")),
        new("secondary", "SECONDARY", SecondaryWeapon, 1, K("Two"), P("RightThumb")),
        new("knife", "KNIFE", KnifeWeapon, 1, K("Three"), P("LeftFaceDown")),
        new("last", "LAST WEAPON", LastWeapon, 1, K("Q"), P("LeftFaceUp")),
        new("pause", "PAUSE", Pause, 1, K("Escape"), P("MiddleRight")),
    ];

    /// <summary>The controls whose press mode the player chooses, with the key of the choice and its default.</summary>
    public static IReadOnlyList<(string Control, string PrefKey, int Default)> Modes { get; } =
    [
        (Aim, DesktopPrefKeys.AimMode, PressModes.Hold),
        (Crouch, DesktopPrefKeys.CrouchMode, PressModes.Toggle),
        (Run1, DesktopPrefKeys.RunMode, PressModes.Hold),
    ];

    public static BindableAction ById(string id) => Actions.First(a => a.Id == id);

    /// <summary>The key or pad button an action has now.</summary>
    public static string Of(IPreferenceStore prefs, BindableAction action, bool pad) =>
        pad ? prefs.GetString(DesktopPrefKeys.PadBinding(action.Id), action.DefaultPad)
            : prefs.GetString(DesktopPrefKeys.KeyBinding(action.Id), action.DefaultKey);

    /// <summary>Binds a key, mouse button or pad button to an action, in the slot of its device; takes effect at once.</summary>
    public static void Bind(IPreferenceStore prefs, BindableAction action, string token)
    {
        var key = BindingTokens.IsPad(token) ? DesktopPrefKeys.PadBinding(action.Id) : DesktopPrefKeys.KeyBinding(action.Id);
        prefs.SetString(key, token);
        Changed();
    }

    /// <summary>Every action back to its default keys and buttons, and the press modes back to theirs.</summary>
    public static void Reset(IPreferenceStore prefs)
    {
        foreach (var action in Actions)
        {
            prefs.DeleteKey(DesktopPrefKeys.KeyBinding(action.Id));
            prefs.DeleteKey(DesktopPrefKeys.PadBinding(action.Id));
        }

        foreach (var (_, key, _) in Modes)
        {
            prefs.DeleteKey(key);
        }

        Changed();
    }

    public static int ModeOf(IPreferenceStore prefs, string control)
    {
        foreach (var (c, key, fallback) in Modes)
        {
            if (c == control)
            {
                return prefs.GetInt(key, fallback);
            }
        }

        return PressModes.Hold;
    }

    public static void SetMode(IPreferenceStore prefs, string control, int mode)
    {
        foreach (var (c, key, _) in Modes)
        {
            if (c == control)
            {
                prefs.SetInt(key, mode);
                Changed();
            }
        }
    }

    /// <summary>The other action that has the same input as this one on this device, if any.</summary>
    public static BindableAction? ConflictOf(IPreferenceStore prefs, BindableAction action, bool pad)
    {
        var token = Of(prefs, action, pad);
        if (token.Length == 0)
        {
            return null;
        }

        foreach (var other in Actions)
        {
            if (!ReferenceEquals(other, action) && Of(prefs, other, pad) == token)
            {
                return other;
            }
        }

        return null;
    }

    /// <summary>Tells the input that the store's bindings or looking options changed, so it rereads them.</summary>
    public static void Announce() => Changed();

    private static void Changed()
    {
        if (Engine.World.CurrentOrNull?.FindSystem<InputSystem>() is { } input)
        {
            input.State.BindingsChanged();
        }
    }

    private static string K(string name) => BindingTokens.Of(BindingTokens.Key, name);

    private static string P(string name) => BindingTokens.Of(BindingTokens.Pad, name);

    private static string T(string name) => BindingTokens.Of(BindingTokens.Trigger, name);
}
