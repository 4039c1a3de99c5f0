using System.Globalization;
using System.Text;

namespace Blackline.Game.Profile;

/// <summary>
/// What a player's name may hold: printable characters only (letters, marks, digits, punctuation, symbols and plain
/// spaces), no spaces at either end, at most <see cref="MaxLength"/> characters. The board and the lobby show it as is.
/// </summary>
public static class PlayerNameRule
{
    public const int MaxLength = 16;

    public static string Clean(string? typed)
    {
        if (string.IsNullOrEmpty(typed))
        {
            return string.Empty;
        }

        var kept = new StringBuilder(typed.Length);
        foreach (var c in typed)
        {
            if (char.GetUnicodeCategory(c) == UnicodeCategory.SpaceSeparator)
            {
                kept.Append(' ');
            }
            else if (Printable(c))
            {
                kept.Append(c);
            }
        }

        var name = kept.ToString().Trim();
        return name.Length <= MaxLength ? name : name[..MaxLength].TrimEnd();
    }

    /// <summary>A character the name keeps as it is.</summary>
    public static bool Printable(char c) => char.GetUnicodeCategory(c) switch
    {
        UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse
            or UnicodeCategory.OtherNotAssigned or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
            or UnicodeCategory.SpaceSeparator => false,
        _ => true,
    };
}
