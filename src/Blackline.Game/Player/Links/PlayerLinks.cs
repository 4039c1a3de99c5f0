using Blackline.Engine;

namespace Blackline.Game.Player;

/// <summary>
/// The managers of the gameplay scene that the player rig calls, per world. Each manager puts itself here when it
/// is created and clears its slot when destroyed; an empty slot means that manager is not in the game.
/// </summary>
public static class PlayerLinks
{
    private static readonly WorldLocal<IPlayerMission?> MissionSlot = new();
    private static readonly WorldLocal<IInGameHud?> HudSlot = new();
    private static readonly WorldLocal<ITeamMatchRespawn?> TeamMatchSlot = new();
    private static readonly WorldLocal<IStoryWeaponLink?> StorySlot = new();

    public static IPlayerMission? Mission
    {
        get => MissionSlot.Value;
        set => MissionSlot.Value = value;
    }

    public static IInGameHud? Hud
    {
        get => HudSlot.Value;
        set => HudSlot.Value = value;
    }

    public static IStoryWeaponLink? Story
    {
        get => StorySlot.Value;
        set => StorySlot.Value = value;
    }

    public static ITeamMatchRespawn? TeamMatch
    {
        get => TeamMatchSlot.Value;
        set => TeamMatchSlot.Value = value;
    }
}
