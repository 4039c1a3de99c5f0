using System.Globalization;
using Blackline.Engine;
using Blackline.Engine.UI;

namespace Blackline.Game.Profile;

/// <summary>One row of the rank board: place, name, flag and count, with a medal and a highlight for places 1 to 3.</summary>
public sealed class PlayerStatsSetterScript : Component
{
    public Text? playerIDText;

    public Text? playerNameText;

    public Image? playerFlagImage;

    public Text? playerKillText;

    /// <summary>The gold, silver and bronze medals.</summary>
    public GameObject?[] icons = [];

    /// <summary>The row highlights of places 1, 2 and 3.</summary>
    public GameObject?[] flairs = [];

    public void SetPlayerData(int playerID, string playerName, Sprite? playerFlagSprite, int playerKills)
    {
        if (Alive(playerIDText))
        {
            playerIDText!.Value = playerID.ToString(CultureInfo.InvariantCulture);
        }

        if (Alive(playerNameText))
        {
            playerNameText!.Value = playerName;
        }

        if (Alive(playerFlagImage))
        {
            playerFlagImage!.Sprite = playerFlagSprite;
        }

        if (Alive(playerKillText))
        {
            playerKillText!.Value = playerKills.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Hides every medal and highlight, then shows medal <paramref name="medal"/> and highlight <paramref name="flair"/> (-1 for none).</summary>
    public void Mark(int medal, int flair)
    {
        ShowOnly(icons, medal);
        ShowOnly(flairs, flair);
    }

    private static void ShowOnly(GameObject?[] objects, int index)
    {
        for (var i = 0; i < objects.Length; i++)
        {
            if (Alive(objects[i]))
            {
                objects[i]!.SetActive(i == index);
            }
        }
    }
}
