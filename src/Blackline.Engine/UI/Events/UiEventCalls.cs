namespace Blackline.Engine.UI;

/// <summary>Runs a listener so that one failing handler is logged and the rest still run, as component hooks are.</summary>
internal static class UiEventCalls
{
    public static void Run(Action listener)
    {
        try
        {
            listener();
        }
        catch (Exception e)
        {
            var log = World.CurrentOrNull?.Log;
            if (log is null)
            {
                throw;
            }

            log.Line($"UI listener {listener.Method.Name} failed: {e.GetType().Name}: {e.Message}");
        }
    }
}
