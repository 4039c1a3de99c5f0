using Blackline.Content.Templates.Player;
using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.Mission;

namespace Blackline.Content.Scenes.Hud;

/// <summary>The built HUD of a gameplay scene: the UI manager and the parts the player rig and the mission manager are wired to.</summary>
public sealed record InGameHud
{
    public required GP_UIManagerScript Manager { get; init; }

    /// <summary>What the player rig writes to: health, ammunition, grenades, cross-hair, damage flash.</summary>
    public required PlayerHudLinks Player { get; init; }

    /// <summary>The player's own read-outs, switched with the first-person controller.</summary>
    public required GameObject PlayerGroup { get; init; }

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

    /// <summary>The item reward the mission manager offers after some missions.</summary>
    public required GameObject RewardPanel { get; init; }

    public required Text RewardText { get; init; }

    public required GameObject[] RewardItems { get; init; }

    /// <summary>Takes the offered reward; bound to the mission manager once it exists.</summary>
    public required Button RewardClaim { get; init; }

    /// <summary>Where the weapon wheel puts its pictures, and the picture it copies for each.</summary>
    public required RectTransform WheelArea { get; init; }

    public required GameObject WheelPicture { get; init; }

    /// <summary>The weapon panel's picture of the gun in hand.</summary>
    public required HeldWeaponPicture HeldWeapon { get; init; }

    /// <summary>The three-choice panel: the equipped primary, the equipped secondary, the knife.</summary>
    public required InGameInventoryHandlerScript QuickWeapons { get; init; }

    /// <summary>The hold-to-pick button of objective items, its fill and the carried mark.</summary>
    public required ObjectiveItemHud HeldItem { get; init; }
}
