/*
 * Runs the whole game without a display on a preference file that is both damaged and impossible
 * to save, and watches what the toast tells the player. The store collects its troubles as
 * notices, and the test notes each new text while stepping frames. The two lists must match in
 * content and order, with nothing left showing at the end.
 */
using Blackline.Content;
using Blackline.Engine;
using Blackline.Engine.Hosting;
using Blackline.Engine.Storage;
using Blackline.Game.Platform;

namespace Blackline.Game.Tests.State;

public class StoreNoticeToastTests
{
    private const double FrameStep = 1.0 / 60.0;

    [Fact]
    public void EachStoreTroubleIsShownOnceInPlainWordsOverTheScreenThatIsUp()
    {
        var folder = Path.Combine(Path.GetTempPath(), "blackline-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var path = Path.Combine(folder, "prefs.json");
            // The JSON is well formed, but 1e40 is beyond the largest float, about 3.4e38, so the
            // sensitivity value cannot be read as one.
            File.WriteAllText(path, """{"format":1,"values":{"haveCoins":{"int":5000},"sensitivity":{"float":1e40}}}""");
            // Every save fails, as it does in a folder the game may not write: the temporary file's name is taken by a folder.
            Directory.CreateDirectory(path + ".tmp");
            using var store = new JsonFilePreferenceStore(path, new ListLog());
            var log = new ListLog();
            var host = new HeadlessHost(BlacklineGame.Definition(assets: TestAssets.Shared), new HostOptions { Seed = 1, Prefs = store, Log = log, FrameStep = FrameStep });
            var shown = new List<string>();
            string? showing = null;
            // 2400 frames at 60 a second, or 40 seconds, in which both notices must come up and go
            // away again.
            for (var frame = 0; frame < 60 * 40; frame++)
            {
                host.Step();
                using (host.World.Enter())
                {
                    var toast = Assert.Single(host.World.FindObjectsOfType<StoreNoticeToast>());
                    // A hidden panel counts as null. A text that stays up is noted once, but one
                    // that is hidden and shown again is noted twice and breaks the comparison
                    // below.
                    var now = toast.Panel!.ActiveSelf ? toast.Message!.Value : null;
                    if (now is not null && now != showing)
                    {
                        shown.Add(now);
                    }

                    showing = now;
                }
            }

            Assert.Equal(store.Status.Notices.Select(n => n.Text), shown);
            Assert.Equal([StoreTrouble.Damaged, StoreTrouble.ReadOnly], store.Status.Notices.Select(n => n.Trouble));
            Assert.Contains("cannot be saved", shown[1], StringComparison.Ordinal);
            Assert.Null(showing);
            Assert.DoesNotContain(log.Lines, l => l.Contains(" failed: ", StringComparison.Ordinal));
        }
        finally
        {
            // The store is declared inside the try block, so it is disposed before its folder is
            // deleted.
            Directory.Delete(folder, recursive: true);
        }
    }
}
