using Blackline.Engine;
using Blackline.Game.Menus;
using Blackline.Game.State;

namespace Blackline.Game.Deathmatch;

/// <summary>
/// The battleground picker on the menu's environment panel: opened from the deathmatch team panel it shows the
/// battlegrounds instead of the missions, and a battleground button stores the choice and opens the lobby.
/// </summary>
public sealed class TDMBattleGroundSelectionScript : Component
{
    /// <summary>The choice that leaves the pick to the lobby.</summary>
    public const int RandomBattleground = -1;

    /// <summary>What the panel shows for the missions; hidden in a team match.</summary>
    public GameObject?[] missionContent = [];

    /// <summary>The battleground buttons; shown in a team match only.</summary>
    public GameObject?[] battlegroundContent = [];

    private static readonly WorldLocal<bool> PickNext = new();

    [NonSerialized]
    private MMDataPersistenceHolderScript? mdph;

    /// <summary>
    /// Set by the team panel just before it opens the environment panel: the next opening shows the battlegrounds.
    /// The missions' own set-up puts the play mode back to missions as the panel opens, so the mode cannot tell.
    /// </summary>
    public static bool BattlegroundsNext
    {
        get => PickNext.Value;
        set => PickNext.Value = value;
    }

    /// <summary>True while the panel shows the battlegrounds.</summary>
    public bool ShowsBattlegrounds { get; private set; }

    public void OnBtnEnvironmentClick(int envID)
    {
        mdph ??= MMDataPersistenceHolderScript.Instance;
        if (mdph is not null)
        {
            mdph.selectedEpisode = envID;
        }

        var menu = MainMenuHandler.instance;
        if (Alive(menu))
        {
            menu!.TriggerScreenByID(MenuPanels.Lobby);
        }
    }

    protected override void OnEnable()
    {
        mdph = MMDataPersistenceHolderScript.Instance;
        var match = BattlegroundsNext;
        BattlegroundsNext = false;
        ShowsBattlegrounds = match;
        if (match && mdph is not null)
        {
            mdph.selectedMode = PlayModes.TeamMatch;
        }

        foreach (var o in missionContent)
        {
            o?.SetActive(!match);
        }

        foreach (var o in battlegroundContent)
        {
            o?.SetActive(match);
        }
    }
}
