/*
 * Checks AnalyticsFile, which appends each event to a file as one line of JSON. The tests send
 * events, read the files back from disk and parse them, covering the fields of each kind, rotation
 * at a size cap and a path that cannot be written. Each test works in a temporary folder of its
 * own, deleted in Dispose.
 */
using System.Text.Json;
using Blackline.Engine;
using Blackline.Game.Ads;

namespace Blackline.Game.Tests.Ads;

public sealed class AnalyticsFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("blackline-analytics-").FullName;

    [Fact]
    public void Each_event_is_one_json_line_with_the_fields_of_its_kind()
    {
        // The "nested" folder does not exist yet, so the sink has to create it before it can
        // write.
        var path = Path.Combine(_folder, "nested", "analytics.jsonl");
        var sink = new AnalyticsFile(path, new ListLog());
        sink.Initialize();
        sink.Send(new AnalyticsEvent(1.5, AnalyticsKind.Design, "Game_Start"));
        sink.Send(new AnalyticsEvent(2, AnalyticsKind.Progression, "Level_3") { Status = ProgressionStatus.Fail, Score = 7 });
        sink.Send(new AnalyticsEvent(3, AnalyticsKind.Resource, "Coins") { Flow = ResourceFlow.Sink, Currency = "Coins", Amount = 900, ItemType = "Weapon", ItemId = "" });

        var lines = File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal(3, lines.Length);
        Assert.Equal(("Design", "Game_Start", 1.5), (lines[0].GetProperty("kind").GetString(), lines[0].GetProperty("name").GetString(), lines[0].GetProperty("time").GetDouble()));
        Assert.Equal(("Fail", 7), (lines[1].GetProperty("status").GetString(), lines[1].GetProperty("score").GetInt32()));
        Assert.Equal(("Sink", "Coins", 900f, "Weapon"), (lines[2].GetProperty("flow").GetString(), lines[2].GetProperty("currency").GetString(), lines[2].GetProperty("amount").GetSingle(), lines[2].GetProperty("itemType").GetString()));
    }

    [Fact]
    public void Past_its_cap_the_file_rotates_once_so_at_most_two_files_of_the_cap_are_kept()
    {
        var path = Path.Combine(_folder, "analytics.jsonl");
        // The cap is in bytes and holds only a few lines, so a hundred events force many
        // rotations, each replacing the previous rotated file.
        const int Cap = 400;
        var sink = new AnalyticsFile(path, new ListLog(), Cap);
        for (var i = 0; i < 100; i++)
        {
            sink.Send(new AnalyticsEvent(i, AnalyticsKind.Design, "Event_" + i));
        }

        Assert.True(new FileInfo(path).Length <= Cap);
        Assert.True(new FileInfo(sink.RotatedPath).Length <= Cap);
        Assert.Equal(["Event_99"], File.ReadAllLines(path).TakeLast(1).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()));
        Assert.Equal(2, Directory.GetFiles(_folder).Length);
        // The two files hold the latest events in order, nothing lost between them.
        var names = File.ReadAllLines(sink.RotatedPath).Concat(File.ReadAllLines(path)).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()!).ToArray();
        // How many events survive depends on the length of a line, so the expected range is worked
        // out from the count: if 9 names are left, they must be Event_91 to Event_99.
        Assert.Equal(Enumerable.Range(100 - names.Length, names.Length).Select(i => "Event_" + i), names);
    }

    [Fact]
    public void A_file_that_cannot_be_written_costs_the_events_and_one_log_line_not_the_game()
    {
        var log = new ListLog();
        // The path given is the folder itself, which cannot be opened as a file, so both sends
        // fail. Only the first failure is logged.
        var sink = new AnalyticsFile(_folder, log);
        sink.Send(new AnalyticsEvent(0, AnalyticsKind.Design, "A"));
        sink.Send(new AnalyticsEvent(0, AnalyticsKind.Design, "B"));
        Assert.Single(log.Lines);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
