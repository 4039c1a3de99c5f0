using Blackline.Content.Templates.Player;
using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.Mission;

namespace Blackline.Content.Scenes.Controller;

/// <summary>The built HUD of a gameplay scene: the parts the player rig and the mission manager are wired to.</summary>
internal sealed record MissionHud
{
    public required GP_UIManagerScript Manager { get; init; }

    public required PlayerHudLinks Player { get; init; }

    /// <summary>The single-player mission group: the mission and enemy counters.</summary>
    public required GameObject MissionGroup { get; init; }

    public required Text MissionCounter { get; init; }

    public required Text EnemiesCounter { get; init; }

    public required CanvasGroup EnemyCounterHolder { get; init; }

    public required GameObject Headshot { get; init; }

    public required Text DoubleKill { get; init; }

    public required GameObject NormalKill { get; init; }

    public required GameObject CriticalKill { get; init; }

    public required GameObject BossComing { get; init; }

    public required GameObject RewardPanel { get; init; }

    public required Text RewardText { get; init; }

    public required GameObject[] RewardItems { get; init; }

    /// <summary>The player's own controls and read-outs, switched with the first-person controller.</summary>
    public required GameObject PlayerGroup { get; init; }
}
