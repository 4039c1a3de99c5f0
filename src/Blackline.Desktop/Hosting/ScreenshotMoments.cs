using Blackline.Desktop.CommandLine;
using Blackline.Engine;
using F_storyMode;

namespace Blackline.Desktop.Hosting;

/// <summary>
/// The game states a screenshot waits for. A window runs on real frame times, so when a state comes varies with the
/// machine's load: the picture is taken when the state holds rather than at a guessed moment.
/// </summary>
internal static class ScreenshotMoments
{
    /// <summary>Far enough into the bar that its fill shows, short of full.</summary>
    private const float ObjectiveShare = 1f / 3f;

    /// <summary>The state <paramref name="moment"/> waits for; null for the last frame.</summary>
    public static Func<World, bool>? Of(ScreenshotMoment moment) => moment switch
    {
        ScreenshotMoment.ObjectiveFilling => ObjectiveFilling,
        _ => null,
    };

    private static bool ObjectiveFilling(World world)
    {
        using var scope = world.Enter();
        return UI_fillbar.instance is { } bar
            && bar.fillamount is >= ObjectiveShare and < 1f
            && (Shown(bar, UI_fillbar.DefusePanel) || Shown(bar, UI_fillbar.CapturePanel));
    }

    private static bool Shown(UI_fillbar bar, int panel) => panel < bar.tasks.Length && bar.tasks[panel] is { ActiveInHierarchy: true };
}
