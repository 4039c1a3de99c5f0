namespace Blackline.Game.Desktop;

/// <summary>
/// How a device input is written in the store and in the binding table: a kind and the device's own name of the
/// input, such as "key:J", "mouse:Right", "wheel:Down", "pad:RightFaceDown" or "trigger:RightTrigger". The desktop
/// reads them; the game only compares them and shows them.
/// </summary>
public static class BindingTokens
{
    public const string Key = "key";
    public const string Mouse = "mouse";
    public const string Wheel = "wheel";
    public const string Pad = "pad";
    public const string Trigger = "trigger";

    /// <summary>No input: an action left unbound.</summary>
    public const string None = "";

    private const char Separator = ':';

    public static string Of(string kind, string name) => kind + Separator + name;

    /// <summary>The kind and the name of a token; false for text that is no token.</summary>
    public static bool TryParse(string token, out string kind, out string name)
    {
        var at = token.IndexOf(Separator, StringComparison.Ordinal);
        if (at <= 0 || at == token.Length - 1)
        {
            (kind, name) = (string.Empty, string.Empty);
            return false;
        }

        (kind, name) = (token[..at], token[(at + 1)..]);
        return true;
    }

    /// <summary>A pad input (button or trigger), as opposed to the keyboard and the mouse.</summary>
    public static bool IsPad(string token) =>
        TryParse(token, out var kind, out _) && (kind == Pad || kind == Trigger);
}
