/*
 * Runs a PulseAudio daemon of its own in a temporary folder, points this process at it through
 * PULSE_SERVER, and records what it plays with parec. Start launches the daemon and waits for its
 * socket, and then the constructor saves and switches the variable, so an audio device has to be
 * opened after Start to land here. Record attaches a recorder whose bytes pile up in memory until
 * Stop turns them into samples. Dispose puts the variable back and ends the daemon. The variable
 * is shared by the whole process, so instances must not overlap.
 */
using System.Diagnostics;

namespace Blackline.Desktop.Tests.Audio;

/// <summary>A private PulseAudio server whose only output is a null sink, and a recorder on that sink's
/// monitor: real-time playback with no sound card, and a way to hear what was played. While it lives this
/// process's sound goes to it.</summary>
internal sealed class NullSink : IDisposable
{
    public const int Rate = 44100;

    private readonly string _folder;
    private readonly Process _server;
    /// <summary>
    /// Null when the variable was not set before; Dispose hands the same value back.
    /// </summary>
    private readonly string? _previousServer;

    private NullSink(string folder, Process server, string socket)
    {
        _folder = folder;
        _server = server;
        Socket = socket;
        _previousServer = Environment.GetEnvironmentVariable("PULSE_SERVER");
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
        // With -n no default script is read, so just these two modules load. Staying in the
        // foreground keeps the daemon as the child that Dispose can kill, and idle time -1 stops
        // it from quitting while no client is connected.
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
        // The output is thrown away but has to be read, or a full pipe would block the server.
        server.ErrorDataReceived += (_, _) => { };
        server.OutputDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        server.BeginOutputReadLine();
        var socket = Path.Combine(runtime, "pulse", "native");
        var clock = Stopwatch.StartNew();
        // The socket file is the sign that the server takes clients; it is looked for every 50 ms
        // for up to 15 seconds.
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
        NativeEnvironment.Set("PULSE_SERVER", _previousServer);
        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit(5000);
        }

        _server.Dispose();
        Directory.Delete(_folder, true);
    }

    internal sealed class Recording : IDisposable
    {
        private readonly Process _recorder;
        private readonly MemoryStream _captured = new();
        private readonly Task _copying;

        public Recording(Process recorder)
        {
            _recorder = recorder;
            _copying = recorder.StandardOutput.BaseStream.CopyToAsync(_captured);
        }

        /// <summary>Ends the recording and returns what the sink played, in [-1, 1].</summary>
        public float[] Stop()
        {
            if (!_recorder.HasExited)
            {
                _recorder.Kill();
            }

            // Killing parec closes its pipe, which lets the copy finish; the buffer is read after
            // that so the last bytes are in it.
            _recorder.WaitForExit(5000);
            _copying.Wait(5000);
            var bytes = _captured.ToArray();
            var samples = new float[bytes.Length / 2];
            for (var i = 0; i < samples.Length; i++)
            {
                // Two bytes make a sample: 16384 becomes 0.5 and -32768 becomes -1. An odd last
                // byte is dropped by the division above.
                samples[i] = BitConverter.ToInt16(bytes, i * 2) / 32768f;
            }

            return samples;
        }

        public void Dispose()
        {
            _recorder.Dispose();
            _captured.Dispose();
        }
    }
}
