using Blackline.Engine;

namespace Blackline.Game.Soldiers;

/// <summary>
/// Managers outside the soldiers that a death reaches, per world. Each puts itself here when created and clears
/// its slot when destroyed; an empty slot means that manager is not in the game.
/// </summary>
public static class SoldierLinks
{
    private static readonly WorldLocal<ITeamMatchKills?> TeamMatchSlot = new();
    private static readonly WorldLocal<IDistortionEffect?> DistortionSlot = new();

    public static ITeamMatchKills? TeamMatch
    {
        get => TeamMatchSlot.Value;
        set => TeamMatchSlot.Value = value;
    }

    public static IDistortionEffect? Distortion
    {
        get => DistortionSlot.Value;
        set => DistortionSlot.Value = value;
    }
}
