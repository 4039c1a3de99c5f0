using Blackline.Engine;
using Blackline.Game.Launch;

namespace Blackline.Game.Autoplay;

/// <summary>The menu tour of a run, per world: the panels it has seen and whether it walked the whole way.</summary>
public sealed class MenuTourRun
{
    public const string Plan = "menu-tour";

    private static readonly WorldLocal<MenuTourRun> Slot = new(() => new MenuTourRun());

    public static MenuTourRun Current => Slot.Value;

    /// <summary>True when this run's options ask the bot to tour the menu.</summary>
    public static bool Requested => LaunchOptions.Current.Autoplay == Plan;

    public SortedSet<int> Panels { get; } = [];

    public bool Completed { get; set; }

    /// <summary>The step the tour could not take, or null.</summary>
    public string? StuckAt { get; set; }
}
