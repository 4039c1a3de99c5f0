using Blackline.Engine;
using Blackline.Engine.UI;

namespace Blackline.Game.Mission;

/// <summary>Marks a soldier as the player's team-mate: its death counts no kill, pays nothing and drops nothing.</summary>
public sealed class PlayerCompanionHandlerScript : Component
{
    /// <summary>Slot of the companion in its team; set by the team match when it creates the companion.</summary>
    public int companionID;

    public Image? companionFlag;

    /// <summary>Name shown over the companion.</summary>
    public Text? companionName;

    public void ToSetCompanionName(string name)
    {
        if (Alive(companionName))
        {
            companionName!.Value = name;
        }
    }
}
