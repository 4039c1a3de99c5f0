using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.State;

namespace Blackline.Game.Menus;

/// <summary>
/// An environment picker with an entry price: a player with too few coins is told so and nothing changes; the price
/// is charged only when the match starts.
/// </summary>
public sealed class EnvSelectionScript : Component
{
    public int[] envAmount = [];

    public GameObject?[] btnBorder = [];

    public GameObject? notEnoughCoins;

    public Text? coinText;

    [NonSerialized]
    public int playAmount;

    public void BtnOnEnvClick(int envID)
    {
        if ((uint)envID >= (uint)envAmount.Length)
        {
            return;
        }

        if (StoredCoins.Read() < envAmount[envID])
        {
            if (Alive(notEnoughCoins))
            {
                notEnoughCoins!.SetActive(true);
            }

            return;
        }

        if (MMDataPersistenceHolderScript.Instance is { } holder)
        {
            holder.selectedEpisode = envID;
        }

        for (var i = 0; i < btnBorder.Length; i++)
        {
            if (Alive(btnBorder[i]))
            {
                btnBorder[i]!.SetActive(i == envID);
            }
        }

        playAmount = envAmount[envID];
    }

    /// <summary>Charges the chosen environment's price and counts the coin label down by it.</summary>
    public void AmountTDMReduct()
    {
        // The price was checked when the environment was chosen; coins spent since then cannot go below zero.
        var charged = Math.Min(playAmount, StoredCoins.Read());
        StoredCoins.Add(-charged);
        MMDataPersistenceHolderScript.Instance?.ReductAmountM(charged, coinText);
    }
}
