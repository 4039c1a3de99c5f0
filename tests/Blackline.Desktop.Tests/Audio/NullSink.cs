/*
 * Runs a pulseaudio process whose home and runtime folders lie in a temporary directory, waits for
 * its socket file, then points this process's PULSE_SERVER at that socket. Start has to come
 * before an audio device is opened, because that variable is what steers a client to this server.
 * Record launches parec on the sink's monitor, and a background copy gathers its raw output in
 * memory until Stop turns the bytes into floats. Dispose puts the variable back, ends the server
 * and deletes the directory.
 */
using System.Diagnostics;

namespace Blackline.Desktop.Tests.Audio;

/// <summary>A private PulseAudio server whose only output is a null sink, and a recorder on that sink's
/// monitor: real-time playback with no sound card, and a way to hear what was played. While it lives this
/// process's sound goes to it.</summary>
internal sealed class NullSink : IDisposable
{
    public const int Rate = 44100;

    private readonly string folder;
    private readonly Process server;
    private readonly string? previousServer;

    private NullSink(string folder, Process server, string socket)
    {
        this.folder = folder;
        this.server = server;
        Socket = socket;
        // Read before the next line overwrites it, so that Dispose can restore it; null when the
        // variable was not set.
        previousServer = Environment.GetEnvironmentVariable("PULSE_SERVER");
        NativeEnvironment.Set("PULSE_SERVER", "unix:" + socket);
    }

    public string Socket { get; }

    public static bool Available => File.Exists("/usr/bin/pulseaudio") && File.Exists("/usr/bin/parec");

    public static NullSink Start()
    {
        var folder = Directory.CreateTempSubdirectory("blackline-pulse").FullName;
        var runtime = Path.Combine(folder, "run");
        Directory.CreateDirectory(runtime);
        var start = new ProcessStartInfo("/usr/bin/pulseaudio")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // No default script is loaded (-n), so the server has just the two modules named here.
        // Staying in the foreground keeps the child process the server itself, which HasExited and
        // Kill rely on, and the idle time of -1 stops it from leaving while no client is
        // connected.
        foreach (var argument in new[]
                 {
                     "-n", "--daemonize=no", "--exit-idle-time=-1", "--load=module-null-sink sink_name=nullsink",
                     "--load=module-native-protocol-unix auth-anonymous=1",
                 })
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["HOME"] = folder;
        start.Environment["XDG_RUNTIME_DIR"] = runtime;
        var server = Process.Start(start)!;
        // Both outputs are redirected, so they must be drained or the server could block on a full
        // pipe; the text is dropped.
        server.ErrorDataReceived += (_, _) => { };
        server.OutputDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        server.BeginOutputReadLine();
        var socket = Path.Combine(runtime, "pulse", "native");
        var clock = Stopwatch.StartNew();
        // The socket file is the sign that clients can connect. An early exit of the server or 15
        // seconds without the file ends the wait with an exception.
        while (!File.Exists(socket))
        {
            if (server.HasExited || clock.Elapsed > TimeSpan.FromSeconds(15))
            {
                server.Kill();
                throw new InvalidOperationException("the PulseAudio server did not start");
            }

            Thread.Sleep(50);
        }

        return new NullSink(folder, server, socket);
    }

    /// <summary>Records the sink as mono 16-bit samples until <see cref="Recording.Stop"/>.</summary>
    public Recording Record()
    {
        var start = new ProcessStartInfo("/usr/bin/parec")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[]
                 {
                     "-d", "nullsink.monitor", "--raw", "--format=s16le", "--channels=1", $"--rate={Rate}",
                     "--latency-msec=20",
                 })
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["PULSE_SERVER"] = "unix:" + Socket;
        return new Recording(Process.Start(start)!);
    }

    public void Dispose()
    {
        // The variable goes back first, and the server is stopped before the folder that holds its
        // socket and home is deleted.
        NativeEnvironment.Set("PULSE_SERVER", previousServer);
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit(5000);
        }

        server.Dispose();
        Directory.Delete(folder, true);
    }

    internal sealed class Recording : IDisposable
    {
        private readonly Process recorder;
        private readonly MemoryStream captured = new();
        private readonly Task copying;

        public Recording(Process recorder)
        {
            this.recorder = recorder;
            // Copying starts at once, so the recorder does not stall on a full pipe while the test
            // plays its sounds.
            copying = recorder.StandardOutput.BaseStream.CopyToAsync(captured);
        }

        /// <summary>Ends the recording and returns what the sink played, in [-1, 1].</summary>
        public float[] Stop()
        {
            if (!recorder.HasExited)
            {
                recorder.Kill();
            }

            // The recorder's end closes its output, which lets the copy finish; the buffer is read
            // only after that wait.
            recorder.WaitForExit(5000);
            copying.Wait(5000);
            var bytes = captured.ToArray();
            // Two bytes make a sample, and the integer division drops an odd last byte. Dividing
            // by 32768 maps -32768 to -1, 16384 to 0.5 and 32767 to just under 1.
            var samples = new float[bytes.Length / 2];
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] = BitConverter.ToInt16(bytes, i * 2) / 32768f;
            }

            return samples;
        }

        public void Dispose()
        {
            recorder.Dispose();
            captured.Dispose();
        }
    }
}
