using System.Globalization;
using Blackline.Engine;
using Blackline.Engine.Storage;

namespace Blackline.StoreWriter;

/// <summary>
/// "write PATH": saves a rising counter with a large value beside it, and prints each counter once it is saved.
/// "hold PATH": opens the store, says whether it may write, saves its process id, and waits for its input to close.
/// </summary>
internal static class Program
{
    // Large enough that a save takes a while, so a kill at a random moment often lands inside one.
    private const int PaddingLength = 256 * 1024;

    private static int Main(string[] args)
    {
        var log = new ListLog();
        using var store = new JsonFilePreferenceStore(args[1], log);
#pragma warning disable RS0030 // A test's child process: its console is the channel back to the test.
        var output = Console.Out;
        var input = Console.In;
#pragma warning restore RS0030
        if (args[0] == "hold")
        {
            store.SetInt("owner", Environment.ProcessId);
            store.Save();
            output.WriteLine(store.Status.Saving ? "writing" : "read-only");
            output.Flush();
            input.ReadToEnd();
            store.SetInt("closedBy", Environment.ProcessId);
            store.Save();
            return 0;
        }

        for (var i = store.GetInt("counter") + 1; ; i++)
        {
            store.SetInt("counter", i);
            store.SetString("padding", new string((char)('a' + (i % 26)), PaddingLength));
            store.Save();
            if (store.Status.Unsaved)
            {
                output.WriteLine("unsaved " + string.Join(" | ", log.Lines));
                return 1;
            }

            output.WriteLine(i.ToString(CultureInfo.InvariantCulture));
            output.Flush();
        }
    }
}
