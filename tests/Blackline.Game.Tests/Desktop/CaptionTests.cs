/*
 * Checks that announcer lines and gunfire reach the caption plate once the captions preference is
 * on, and that a hit turns the damage marker towards the last gunfire. Each test builds its own
 * run of the first mission, enters its scope and runs three frames before looking anything up.
 * After a sound is triggered at least one frame must run before the plate is read. Shooter places
 * a gun with its own audio source, and Fire plays a sound from it and runs that frame.
 */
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

        // The captions preference is still unset here, so this also pins the default: the plate
        // stays hidden.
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

    [Fact]
    public void Gunfire_behind_the_player_is_captioned_with_its_side_and_a_hit_then_turns_the_damage_marker_to_it()
    {
        var run = new GameRun("Episode_1");
        using var scope = run.Enter();
        run.Host.RunFrames(3);
        Prefs.SetInt(DesktopPrefKeys.Captions, 1);
        Prefs.SetInt(DesktopPrefKeys.DamageDirection, 1);
        var feed = run.World.FindObjectsOfType<CaptionFeed>().Single();
        var damage = run.World.FindObjectsOfType<DamageDirection>().Single();
        var view = Engine.Rendering.Camera.Main!.Transform;

        // A soldier's gun a few metres behind the player and one to his left.
        var behind = Shooter(view.Position - (view.Forward * 6f));
        // Six to the side and half a unit ahead puts this gun about 85 degrees off the view, clear
        // of the area behind.
        var left = Shooter(view.Position - (view.Right * 6f) + (view.Forward * 0.5f));
        Fire(run, left);
        Assert.Equal(CaptionFeed.GunfireLeft, feed.captionText!.Value);
        Fire(run, behind);
        Assert.Equal(CaptionFeed.GunfireBehind, feed.captionText.Value);

        // The hit names no shooter, so the expected angle rests on the gun fired last, the one
        // behind.
        damage.player!.hitpoints -= 50;
        run.Host.RunFrames(2);
        Assert.Equal(1f, damage.group!.Alpha);
        var turned = damage.pivot!.Transform.LocalEulerAngles.Z;
        // The angle is first brought into 0 to 360, then measured from 180: -178 becomes 182 and
        // is 2 off, within the 5 allowed.
        Assert.InRange(MathF.Abs(((turned % 360f) + 360f) % 360f - 180f), 0f, 5f);
        run.Host.RunSeconds(DamageDirection.ShowSeconds + 0.2);
        Assert.Equal(0f, damage.group.Alpha);
    }

    private static Engine.Audio.AudioSource Shooter(System.Numerics.Vector3 at)
    {
        var go = new GameObject("Test gun");
        go.Transform.Position = at;
        go.AddComponent<Blackline.Game.Soldiers.SoldierGun>();
        var source = go.AddComponent<Engine.Audio.AudioSource>();
        source.PlayOnAwake = false;
        return source;
    }

    private static void Fire(GameRun run, Engine.Audio.AudioSource gun)
    {
        // The clip is a button's, so the gunfire caption has to come from the source sitting
        // beside a SoldierGun, not from the sound.
        gun.PlayOneShot(Blackline.Content.Sounds.GameSounds.Get("button_0"));
        run.Host.RunFrames(1);
    }
}
