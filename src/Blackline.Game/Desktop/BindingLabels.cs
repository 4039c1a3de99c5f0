/*
 * Turns a stored binding token into the text shown to the player. A fixed table is consulted
 * first; a token missing from it is split by BindingTokens and its name part is spaced and
 * capitalised. Text that does not parse as a token, the empty unbound one included, yields a dash.
 */
using System.Text;

namespace Blackline.Game.Desktop;

/// <summary>How a binding token reads on screen: the key's cap, the mouse button, the pad button as pads print it.</summary>
public static class BindingLabels
{
    public const string Unbound = "—";

    /// <summary>
    /// Keys are whole tokens, kind included and matched case-sensitively, because one name can
    /// differ by device: "mouse:Left" reads "LMB", while "key:Left" falls through to "LEFT".
    /// </summary>
    private static readonly Dictionary<string, string> Named = new(StringComparer.Ordinal)
    {
        ["key:Zero"] = "0", ["key:One"] = "1", ["key:Two"] = "2", ["key:Three"] = "3", ["key:Four"] = "4",
        ["key:Five"] = "5", ["key:Six"] = "6", ["key:Seven"] = "7", ["key:Eight"] = "8", ["key:Nine"] = "9",
        ["key:Escape"] = "ESC", ["key:LeftShift"] = "SHIFT", ["key:RightShift"] = "R-SHIFT", ["key:LeftControl"] = "CTRL",
        ["key:RightControl"] = "R-CTRL", ["key:LeftAlt"] = "ALT", ["key:RightAlt"] = "R-ALT", ["key:Enter"] = "ENTER",
        ["mouse:Left"] = "LMB", ["mouse:Right"] = "RMB", ["mouse:Middle"] = "MMB",
        ["wheel:Up"] = "WHEEL UP", ["wheel:Down"] = "WHEEL DOWN",
        ["pad:RightFaceDown"] = "A", ["pad:RightFaceRight"] = "B", ["pad:RightFaceLeft"] = "X", ["pad:RightFaceUp"] = "Y",
        ["pad:LeftFaceUp"] = "D-UP", ["pad:LeftFaceDown"] = "D-DOWN", ["pad:LeftFaceLeft"] = "D-LEFT", ["pad:LeftFaceRight"] = "D-RIGHT",
        ["pad:LeftTrigger1"] = "LB", ["pad:RightTrigger1"] = "RB", ["pad:LeftTrigger2"] = "LT", ["pad:RightTrigger2"] = "RT",
        ["pad:MiddleLeft"] = "BACK", ["pad:Middle"] = "GUIDE", ["pad:MiddleRight"] = "START",
        ["pad:LeftThumb"] = "L3", ["pad:RightThumb"] = "R3",
        ["trigger:LeftTrigger"] = "LT", ["trigger:RightTrigger"] = "RT",
    };

    public static string For(string token)
    {
        if (Named.TryGetValue(token, out var label))
        {
            return label;
        }

        // The kind is dropped here, so inputs of different devices that share a name read alike
        // unless the table lists them.
        return BindingTokens.TryParse(token, out _, out var name) ? Spaced(name) : Unbound;
    }

    /// <summary>A device name in capitals with a space between its words: "PageUp" reads "PAGE UP".</summary>
    private static string Spaced(string name)
    {
        var text = new StringBuilder(name.Length + 4);
        for (var i = 0; i < name.Length; i++)
        {
            // A space goes only where a capital follows a lower-case letter, so "F1" stays whole;
            // checking i first keeps name[i - 1] in range.
            if (i > 0 && char.IsUpper(name[i]) && char.IsLower(name[i - 1]))
            {
                text.Append(' ');
            }

            text.Append(char.ToUpperInvariant(name[i]));
        }

        return text.ToString();
    }
}
