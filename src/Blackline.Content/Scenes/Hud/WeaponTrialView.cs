/*
 * Builds the card that lends a weapon for a video and connects it to two scripts: the
 * WeaponTrailHandlerScript created here and the GP_UIManagerScript passed in. Build gives the
 * handler ids, tags and displays in the order of Candidates, and Display makes the picture and
 * name for one of them. The watch button calls the manager and the try button calls the handler,
 * while a PanelSwitch shows and hides the card. The displays, the try button, the unlocked mark
 * and the card itself start hidden.
 */
using System.Numerics;
using Blackline.Content.Templates.Player;
using Blackline.Content.Ui;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game.Mission;
using Blackline.Game.Platform;
using Blackline.Game.Store;
using static Blackline.Content.Scenes.Menus.MenuUi;
using static Blackline.Content.Ui.UiStyle;

namespace Blackline.Content.Scenes.Hud;

/// <summary>
/// The weapon-trial offer on the mission complete screen: a button at its top left opens a card with a weapon the
/// player does not own, a video to watch for a trial in the next missions, and the way on into the next mission.
/// </summary>
public static class WeaponTrialView
{
    public const string OpenButtonName = "Weapon trial button";
    public const string PanelName = "Weapon trial";

    /// <summary>Store weapon ids a trial may offer.</summary>
    public static readonly int[] Candidates = [3, 7, 9, 11, 17];

    internal static WeaponTrailHandlerScript Build(GameObject screen, GP_UIManagerScript ui)
    {
        // Under the double-reward offer; like it, only where a video can pay for the trial.
        var open = Pin(screen.Transform.GetComponent<RectTransform>()!, OpenButtonName, TopLeft, new Vector2(24f, -84f), new Vector2(240f, 50f));
        var openButton = Button(open, "TRY A WEAPON", 18, UiStyle.SecondaryFill);
        // Hiding this button is enough to keep the offer away, since the card starts hidden and
        // this is the button bound to open it.
        open.GameObject.AddComponent<PhoneOnlyOffer>();

        var panel = Pin(screen.Transform.GetComponent<RectTransform>()!, PanelName, Centre, Vector2.Zero, new Vector2(620f, 400f));
        Picture(panel, UiStyle.ScreenFill, "panel", ImageType.Sliced, blocksPointer: true);
        var trial = panel.GameObject.AddComponent<WeaponTrailHandlerScript>();
        var roster = FirearmTable.All;
        trial.trailWeaponIDs = Candidates;
        // Position 1 is weapon 7 in the ids, tags and displays alike, so the three must stay in
        // step. The ids also index the roster and must lie inside it.
        trial.weaponTags = [.. Candidates.Select(id => roster[id].Key)];
        trial.trailWeapons = [.. Candidates.Select(id => Display(panel, roster[id]))];
        trial.headerTag_1 = UiKit.Label(panel, "Header", "Try this weapon in your next missions", 24f, 20f, 572f, 34f, 20, Ink, TextAnchor.MiddleCenter, bold: true);
        trial.watchVideoCount = UiKit.Label(panel, "Video count", "Watch 1 Video", 24f, 250f, 572f, 26f, 16, Muted, TextAnchor.MiddleCenter, bold: true);

        var watch = UiKit.Button(panel, "Watch video", "WATCH VIDEO", 180f, 290f, 260f, 56f, Accent);
        watch.OnClick.AddBinding(ui, nameof(GP_UIManagerScript.WatchadToGiveTrail));
        trial.btnWatchVideo = watch.GameObject;
        // A child of the watch button, placed at y = 58 just below its face of 56, so it
        // disappears when that button is hidden.
        UiKit.Label(watch, "Note", "A video needs a connection.", 0f, 58f, 260f, 18f, 12, Muted, TextAnchor.MiddleCenter).RaycastTarget = false;
        // Shares one rectangle with the watch button and the unlocked mark, so the three are meant
        // to show one at a time. The watch button is the one left active here.
        var tryIt = UiKit.Button(panel, "Lets try", "TRY IT NOW", 180f, 290f, 260f, 56f, UiStyle.HealthGreen);
        tryIt.OnClick.AddBinding(trial, nameof(WeaponTrailHandlerScript.LetsTry));
        tryIt.GameObject.SetActive(false);
        trial.btnLetsTry = tryIt.GameObject;
        var unlocked = UiKit.Place(panel, "Unlocked", 180f, 290f, 260f, 56f);
        UiKit.Caption(unlocked, "UNLOCKED", 24, UiStyle.HealthGreen);
        unlocked.GameObject.SetActive(false);
        trial.unlockWeaponTag = unlocked.GameObject;

        // Placed on the opening button and not on the card, so it is not switched off along with
        // the card it hides.
        var toggle = open.GameObject.AddComponent<PanelSwitch>();
        toggle.panel = panel.GameObject;
        openButton.OnClick.AddBinding(toggle, nameof(PanelSwitch.Open));
        UiKit.Button(panel, "Close", "CLOSE", 470f, 350f, 130f, 40f, UiStyle.SecondaryFill).OnClick.AddBinding(toggle, nameof(PanelSwitch.Close));
        panel.GameObject.SetActive(false);
        return trial;
    }

    /// <summary>
    /// The displays share one place on the card, so each is returned hidden; two shown together
    /// would overlap.
    /// </summary>
    private static GameObject Display(RectTransform panel, FirearmStats stats)
    {
        var display = UiKit.Place(panel, "Trial " + stats.Name, 60f, 64f, 500f, 180f);
        Picture(UiKit.Place(display, "Picture", 100f, 0f, 300f, 130f), Color.White, stats.Picture).PreserveAspect = true;
        UiKit.Label(display, "Name", stats.Name.ToUpperInvariant(), 0f, 140f, 500f, 36f, 26, UiStyle.RewardGold, TextAnchor.MiddleCenter, bold: true);
        display.GameObject.SetActive(false);
        return display.GameObject;
    }
}
