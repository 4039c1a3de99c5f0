using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Blackline.Bench.Balance;

/// <summary>
/// The stores the plays start from: a fresh player's, made once by the game itself, and for the idle model the
/// same with auto-fire switched off in the settings, since an idle player never fires, not even by the game's hand.
/// </summary>
internal static class BalanceStores
{
    private const string AutoFireKey = "isAutoFire";

    // The splash writes nothing; a gameplay scene writes the first-run defaults at once.
    private const string FirstStoreScene = "Episode_1";

    public static (string Fresh, string NoAutoFire) Make(string game, string folder)
    {
        var fresh = Path.Combine(folder, "fresh.json");
        var start = new ProcessStartInfo("dotnet", [game, "--headless", "--scene", FirstStoreScene, "--frames", "2", "--prefs", fresh])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using (var process = Process.Start(start)!)
        {
            process.StandardOutput.ReadToEnd();
            process.StandardError.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0 || !File.Exists(fresh))
            {
                throw new InvalidOperationException($"the game made no fresh store (exit {process.ExitCode})");
            }
        }

        var store = JsonNode.Parse(File.ReadAllText(fresh))!;
        store["values"]![AutoFireKey] = new JsonObject { ["int"] = 0 };
        var idle = Path.Combine(folder, "no-auto-fire.json");
        File.WriteAllText(idle, store.ToJsonString());
        return (fresh, idle);
    }
}
