using Blackline.Engine;
using Blackline.Game.AudioUi;
using Blackline.Game.Mission;
using Blackline.Game.State;
using Blackline.Game.Tests.Content;

namespace Blackline.Game.Tests.Desktop;

/// <summary>Captions of the first mission's HUD, for the announcer's lines.</summary>
public class CaptionTests
{
    [Fact]
    public void An_announcer_line_shows_its_caption_for_a_while_with_captions_on_and_none_with_them_off()
    {
        var run = new GameRun("Episode_1");
        using var scope = run.Enter();
        run.Host.RunFrames(3);
        var feed = run.World.FindObjectsOfType<CaptionFeed>().Single();
        var sound = SoundManagerScript.Instance!;

        sound.TriggerAtReloadingVO();
        run.Host.RunFrames(1);
        Assert.False(feed.plate!.ActiveSelf);

        Prefs.SetInt(DesktopPrefKeys.Captions, 1);
        sound.TriggerAtReloadingVO();
        run.Host.RunFrames(1);
        Assert.True(feed.plate.ActiveSelf);
        Assert.Equal("\"RELOADING!\"", feed.captionText!.Value);

        sound.TriggerAtGrenadeThrowVO();
        run.Host.RunFrames(1);
        Assert.Equal("\"FIRE IN THE HOLE!\"", feed.captionText.Value);

        run.Host.RunSeconds(CaptionFeed.ShowSeconds + 0.5);
        Assert.False(feed.plate.ActiveSelf);

        // A sound that is no line (a button) captions nothing.
        sound.TriggerBtnSFX(SoundIds.ButtonForward);
        run.Host.RunFrames(1);
        Assert.False(feed.plate.ActiveSelf);
    }
}
