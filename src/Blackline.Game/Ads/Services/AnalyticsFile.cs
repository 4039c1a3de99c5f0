using System.Buffers;
using System.Text.Json;
using Blackline.Engine;

namespace Blackline.Game.Ads;

/// <summary>
/// Our offline analytics service: each event appended to a file as one JSON line. The file is capped in size:
/// when the next line would pass the cap it becomes "FILE.1" (replacing the older one) and a fresh file begins,
/// so at most twice the cap is ever kept. A failing disk costs the events, never the game: one log line per cause.
/// </summary>
public sealed class AnalyticsFile : IAnalytics
{
    public const long DefaultMaxBytes = 1024 * 1024;
    public const string RotatedSuffix = ".1";

    private readonly ILog _log;
    private readonly long _maxBytes;
    private readonly HashSet<string> _reported = [];
    private readonly ArrayBufferWriter<byte> _line = new();

    public AnalyticsFile(string path, ILog log, long maxBytes = DefaultMaxBytes)
    {
        Path = path;
        _log = log;
        _maxBytes = maxBytes;
    }

    public string Path { get; }

    public string RotatedPath => Path + RotatedSuffix;

    public void Initialize()
    {
        try
        {
            var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Report(e);
        }
    }

    public void Send(AnalyticsEvent e)
    {
        _line.ResetWrittenCount();
        using (var writer = new Utf8JsonWriter(_line))
        {
            Write(writer, e);
        }

        _line.Write("\n"u8);
        try
        {
            var info = new FileInfo(Path);
            if (info.Exists && info.Length + _line.WrittenCount > _maxBytes)
            {
                File.Move(Path, RotatedPath, overwrite: true);
            }

            using var file = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            file.Write(_line.WrittenSpan);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Report(ex);
        }
    }

    private static void Write(Utf8JsonWriter w, AnalyticsEvent e)
    {
        w.WriteStartObject();
        w.WriteNumber("time", Math.Round(e.Time, 3));
        w.WriteString("kind", e.Kind.ToString());
        w.WriteString("name", e.Name);
        if (e.Kind == AnalyticsKind.Progression)
        {
            w.WriteString("status", e.Status.ToString());
            if (e.Name2 is not null)
            {
                w.WriteString("name2", e.Name2);
            }

            if (e.Score is { } score)
            {
                w.WriteNumber("score", score);
            }
        }
        else if (e.Kind == AnalyticsKind.Resource)
        {
            w.WriteString("flow", e.Flow.ToString());
            w.WriteString("currency", e.Currency);
            w.WriteNumber("amount", e.Amount);
            w.WriteString("itemType", e.ItemType);
            w.WriteString("itemId", e.ItemId);
        }

        w.WriteEndObject();
    }

    private void Report(Exception e)
    {
        if (_reported.Add(e.GetType().Name))
        {
            _log.Line($"Analytics events not written to {Path}: {e.Message.ReplaceLineEndings(" ")}");
        }
    }
}
