using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.Soldiers;

namespace Blackline.Game.Mission;

/// <summary>
/// Marks a soldier as the player's team-mate: its death counts no kill, pays nothing and drops nothing, and in a team
/// match its body going brings it back.
/// </summary>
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

    public void ToSetCompanionFlag(Sprite? sprite) => _ = sprite;

    // The slot is the soldier's own id in every kill it makes or suffers; a return sets it after creation, before this.
    protected override void Start()
    {
        if (GetComponent<SoldierHealth>() is { } health)
        {
            health.killPerson = companionID;
        }
    }

    protected override void OnDestroy()
    {
        CompanionLinks.TeamMatch?.SpawnTeamACompanion(companionID);
    }
}
