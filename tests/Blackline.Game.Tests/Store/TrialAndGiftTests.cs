/*
 * Checks two ways a weapon reaches the player without coins: the trial panel, which draws a
 * candidate and lends it, and the gift panel, which hands one over at certain missions. Both
 * panels are built inactive in a small registered scene and opened by activating them, over
 * preferences stored beforehand. Trial tests share MakeTrial, Open and Shown, and compare the
 * panel's state with the persistence holder's. The gift test opens its panel twice to show that a
 * gift does not repeat.
 */
using Blackline.Engine;
using Blackline.Engine.Storage;
using Blackline.Engine.UI;
using Blackline.Game.State;
using Blackline.Game.Store;

namespace Blackline.Game.Tests.Store;

public sealed class TrialAndGiftTests
{
    /// <summary>
    /// Parallel to CandidateKeys by position: slot 1 is ID 9 with the key CARBINO. Reordering one
    /// list without the other would pair IDs with the wrong ownership.
    /// </summary>
    private static readonly int[] CandidateIds = [7, 9, 17];
    private static readonly string[] CandidateKeys = ["PDR", "CARBINO", "AM-RIFLE"];

    private sealed record Trial(TestWorld T, WeaponTrailHandlerScript Panel, MMDataPersistenceHolderScript Holder);

    /// <summary>
    /// Stores the values before the world exists, so the panel finds them at its first opening. The
    /// scene is loaded but the panel is left inactive; Open has to be called to draw a candidate.
    /// </summary>
    private static Trial MakeTrial(Action<IPreferenceStore>? stored = null, ulong seed = 1)
    {
        var prefs = new MemoryPreferenceStore();
        stored?.Invoke(prefs);
        var t = new TestWorld(prefs, seed: seed);
        WeaponTrailHandlerScript? panel = null;
        MMDataPersistenceHolderScript? holder = null;
        t.Catalogue.Register("Test", _ =>
        {
            holder = new GameObject("Holder").AddComponent<MMDataPersistenceHolderScript>();
            var obj = new GameObject("Trial panel");
            obj.SetActive(false);
            panel = obj.AddComponent<WeaponTrailHandlerScript>();
            panel.trailWeapons = [.. CandidateIds.Select(id => new GameObject("Display " + id))];
            panel.trailWeaponIDs = CandidateIds;
            panel.weaponTags = CandidateKeys;
            panel.headerTag_1 = new GameObject("Header").AddComponent<Text>();
            panel.watchVideoCount = new GameObject("Count").AddComponent<Text>();
            panel.btnLetsTry = new GameObject("Try");
            panel.btnWatchVideo = new GameObject("Watch");
            panel.unlockWeaponTag = new GameObject("Unlocked");
        });
        using (t.Enter())
        {
            t.World.Scenes.LoadNow("Test");
        }

        return new Trial(t, panel!, holder!);
    }

    private static void Open(Trial trial)
    {
        using var scope = trial.T.Enter();
        // Switching off first makes this a fresh opening even when the panel is already active, as
        // activating an active object changes nothing.
        trial.Panel.GameObject.SetActive(false);
        trial.Panel.GameObject.SetActive(true);
    }

    /// <summary>
    /// Returns slots, not weapon IDs, so a result of [1] means that the display for ID 9 is the one
    /// switched on.
    /// </summary>
    private static int[] Shown(Trial trial) =>
        [.. trial.Panel.trailWeapons.Select((d, i) => (d, i)).Where(p => p.d!.ActiveSelf).Select(p => p.i)];

    /// <summary>
    /// The seed steers the draw, so several seeds with five openings apiece give a wrong draw many
    /// chances to show.
    /// </summary>
    [Theory]
    [InlineData(1UL)]
    [InlineData(2UL)]
    [InlineData(3UL)]
    [InlineData(4UL)]
    public void The_candidate_drawn_is_never_an_owned_weapon_while_one_is_not_owned(ulong seed)
    {
        var trial = MakeTrial(p => { p.SetInt("PDR", 1); p.SetInt("AM-RIFLE", 1); }, seed);
        for (var i = 0; i < 5; i++)
        {
            Open(trial);
            // Slots 0 and 2 are owned, which leaves slot 1. The panel reports its weapon ID, 9,
            // while the holder's trailWeaponOrgID is expected to be the slot, 1.
            Assert.Equal([1], Shown(trial));
            Assert.Equal(9, trial.Panel.trailWeaponID);
            Assert.Equal(1, trial.Holder.trailWeaponOrgID);
            // Still true at the fifth opening, so merely opening does not use up the trial; the
            // holder is not marked until the player accepts.
            Assert.True(trial.Panel.isTrail);
            Assert.False(trial.Holder.isTrailWeapon);
        }
    }

    [Fact]
    public void With_every_candidate_owned_an_owned_one_is_shown_and_trying_and_unlocking_still_work()
    {
        var trial = MakeTrial(p => { foreach (var key in CandidateKeys) { p.SetInt(key, 1); } });
        Open(trial);
        // Which slot comes up is left to the draw, so the expected ID is worked out from the slot
        // shown.
        var shown = Assert.Single(Shown(trial));
        Assert.Equal(CandidateIds[shown], trial.Panel.trailWeaponID);
        using var scope = trial.T.Enter();
        // Accepting is what copies the drawn weapon into the holder and starts its mission count
        // at 1.
        trial.Panel.WeaponOnTrialContinue();
        Assert.True(trial.Holder.isTrailWeapon);
        Assert.Equal(CandidateIds[shown], trial.Holder.trailWeaponID);
        Assert.Equal(1, trial.Holder.trailMissionCount);
        trial.Panel.UnlockSelectedWeaponAfterVideos();
        Assert.Equal(CandidateIds[shown], trial.T.Prefs.GetInt(PrefKeys.PrimaryWeaponID));
        Assert.Equal(WeaponTrailHandlerScript.CongratulationHeader, trial.Panel.headerTag_1!.Value);
        Assert.True(trial.Panel.unlockWeaponTag!.ActiveSelf);
    }

    [Fact]
    public void A_candidate_offered_before_asks_for_the_eleven_videos_at_once_and_a_running_trial_keeps_its_candidate()
    {
        // The candidate's key with "_trial" added marks it as offered before. With the other two
        // owned, CARBINO must be drawn, so the panel has to open in its video state.
        var trial = MakeTrial(p => { p.SetInt("PDR", 1); p.SetInt("AM-RIFLE", 1); p.SetInt("CARBINO_trial", 1); });
        Open(trial);
        Assert.False(trial.Panel.isTrail);
        Assert.Equal(WeaponTrailHandlerScript.UnlockHeader, trial.Panel.headerTag_1!.Value);
        Assert.Equal("Watch 11 Video", trial.Panel.watchVideoCount!.Value);

        using (trial.T.Enter())
        {
            trial.Panel.EnableLetsTryButton();
            Assert.True(trial.Panel.btnLetsTry!.ActiveSelf);
            Assert.False(trial.Panel.btnWatchVideo!.ActiveSelf);
            trial.Panel.WeaponOnTrialContinue();
            trial.Panel.UpdateTextVideoCount(7);
            Assert.Equal("Watch 7 Video", trial.Panel.watchVideoCount.Value);
        }

        // The store and the rack would use the trial weapon now; the panel shows it again.
        Open(trial);
        // The trial accepted above must survive the reopening: same slot, same ID, and the holder
        // still marked.
        Assert.Equal([1], Shown(trial));
        Assert.True(trial.Holder.isTrailWeapon);
        Assert.Equal(9, trial.Panel.trailWeaponID);
    }

    /// <summary>
    /// Mission 2 gives the CQ-16 and mission 5 the SPECTRE-M4. The next two rows repeat those
    /// missions with the offer flag already at 1 and expect nothing, and mission 3 has no gift.
    /// Without a gift the equipped ID stays 0.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0, true, false, "CQ-16", 24)]
    [InlineData(5, 0, 0, false, true, "SPECTRE-M4", 13)]
    [InlineData(2, 1, 0, false, false, null, 0)]
    [InlineData(5, 0, 1, false, false, null, 0)]
    [InlineData(3, 0, 0, false, false, null, 0)]
    public void A_gift_comes_at_the_second_and_the_fifth_mission_once_each_and_is_the_player_s_to_keep(int levelCount, int cq16Shown, int spectreShown, bool cq16, bool spectre, string? key, int equipped)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.LevelCount, levelCount);
        prefs.SetInt(PrefKeys.Cq16Offer, cq16Shown);
        prefs.SetInt(PrefKeys.SpectreM4Offer, spectreShown);
        var t = new TestWorld(prefs);
        ForceFullyBuyNewWeaponHandler? gift = null;
        t.Catalogue.Register("Test", _ =>
        {
            var ads = new GameObject("Ads holder");
            var displays = (new GameObject("CQ16 gift"), new GameObject("Spectre gift"));
            displays.Item1.SetActive(false);
            displays.Item2.SetActive(false);
            var obj = new GameObject("Gift panel");
            obj.SetActive(false);
            gift = obj.AddComponent<ForceFullyBuyNewWeaponHandler>();
            (gift.CQ16, gift.Spectre, gift.adsHolder) = (displays.Item1, displays.Item2, ads);
        });
        using var scope = t.Enter();
        t.World.Scenes.LoadNow("Test");
        for (var opening = 0; opening < 2; opening++)
        {
            gift!.GameObject.SetActive(true);
            // The first opening sets the offer flag, so the second must show no gift, although the
            // ownership and the equipped ID checked below remain.
            Assert.Equal(cq16 && opening == 0, gift.CQ16!.ActiveSelf);
            Assert.Equal(spectre && opening == 0, gift.Spectre!.ActiveSelf);
            // The ads holder is hidden on opening with or without a gift, and SwitchToMM brings it
            // back.
            Assert.False(gift.adsHolder!.ActiveSelf);
            Assert.Equal(equipped, prefs.GetInt(PrefKeys.EquipedWeaponID));
            if (key is not null)
            {
                Assert.Equal(1, prefs.GetInt(key));
            }

            gift.SwitchToMM();
            Assert.True(gift.adsHolder.ActiveSelf);
            gift.GameObject.SetActive(false);
            // The displays are put away by hand, so one that is active in the second round was
            // shown by that opening.
            gift.CQ16.SetActive(false);
            gift.Spectre.SetActive(false);
        }

        // A given gift leaves its flag at 1; a flag whose gift did not come keeps the value it was
        // stored with.
        Assert.Equal(cq16 ? 1 : cq16Shown, prefs.GetInt(PrefKeys.Cq16Offer));
        Assert.Equal(spectre ? 1 : spectreShown, prefs.GetInt(PrefKeys.SpectreM4Offer));
    }
}
