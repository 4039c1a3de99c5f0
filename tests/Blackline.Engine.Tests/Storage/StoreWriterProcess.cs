using System.Diagnostics;

namespace Blackline.Engine.Tests.Storage;

/// <summary>The store writer as a process of its own (tests/Blackline.StoreWriter), which tests kill or run side by side.</summary>
internal sealed class StoreWriterProcess : IDisposable
{
    private readonly Process _process;

    public StoreWriterProcess(string mode, string path)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardInput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Blackline.StoreWriter.dll"));
        start.ArgumentList.Add(mode);
        start.ArgumentList.Add(path);
        _process = Process.Start(start)!;
    }

    public int Id => _process.Id;

    /// <summary>The next line the writer printed, or null once it has ended.</summary>
    public string? ReadLine() => _process.StandardOutput.ReadLine();

    /// <summary>SIGKILL: no handler runs, no buffer is flushed.</summary>
    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    public string RestOfOutput() => _process.StandardOutput.ReadToEnd();

    /// <summary>Closes the writer's input, which a holding writer waits for, and waits for it to end.</summary>
    public int Finish()
    {
        _process.StandardInput.Close();
        if (!_process.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            _process.Kill();
            throw new TimeoutException("the store writer did not end");
        }

        return _process.ExitCode;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
            _process.WaitForExit();
        }

        _process.Dispose();
    }
}
