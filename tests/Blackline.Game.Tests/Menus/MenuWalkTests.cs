/*
 * Follows the one-time walk that leads a new player from the home panel through the weapon store
 * to the tutorial yard. Two things record its progress: the MMTutorial marker object, whose
 * sceneID tells the stage reached, and the preference of the same name, which is 1 once the walk
 * is over. The store panel picks its forward or back button from these, and MenuWalk picks the
 * hint to show. The later tests build markers and menu figures directly, without the menu scene,
 * to check their behaviour alone.
 */
using Blackline.Engine;
using Blackline.Game.Menus;
using Blackline.Game.State;

namespace Blackline.Game.Tests.Menus;

/// <summary>The one-time menu walk: its marker, the store's forward button, the hints and the tutorial yard.</summary>
public class MenuWalkTests
{
    [Fact]
    public void A_fresh_player_is_pointed_to_the_store_whose_forward_button_opens_the_yard_and_ends_the_walk_for_good()
    {
        var rig = new MenuRig();
        rig.T.Step();
        var walk = rig.Find<MenuWalk>("Main menu canvas");
        Assert.Same(walk.homeHint, walk.Shown);
        Assert.True(walk.homeHint!.ActiveSelf);

        rig.Do(m => m.BtnOnWeaponStoreClick());
        var store = rig.Menu.screen[MenuPanels.WeaponStore]!.GetComponent<MMWeaponSelectionTutorialHandler>()!;
        // During the walk the forward button takes the place of the back button, so the store can
        // be left through it towards the yard.
        Assert.True(store.btnNext!.ActiveSelf);
        Assert.False(store.btnBack!.ActiveSelf);
        Assert.Same(walk.storeHint, walk.Shown);
        Assert.False(walk.homeHint.ActiveSelf);

        using (rig.T.Enter())
        {
            Assert.Equal(MMTutorial.BeforeStore, MMTutorial.Instance!.sceneID);
            // The click is invoked directly inside the scope instead of through Do, so the
            // marker's stage can be compared immediately before and after it.
            store.btnNext.GetComponent<Engine.UI.Button>()!.OnClick.Invoke();
            Assert.Equal(MMTutorial.StorePassed, MMTutorial.Instance!.sceneID);
        }

        // The walk is stored as done at the click, before the yard has loaded, so it will not
        // start over even if the load is never finished.
        Assert.Equal(1, rig.T.Prefs.GetInt(PrefKeys.MMTutorial));
        rig.T.StepUntil(() => rig.T.World.Scenes.ActiveScene.Name == MainMenuHandler.TutorialScene, 600);
        Assert.Equal(0, rig.Holder.selectedMission);
        using (rig.T.Enter())
        {
            // The marker outlives the load; it is the same one the menu made.
            Assert.True(EngineObject.Alive(MMTutorial.Instance));
        }
    }

    /// <summary>
    /// The two rows end the walk in different ways: by the stored preference, or by a live marker
    /// that is already past the store.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    public void The_store_keeps_its_own_buttons_once_the_walk_is_done_or_has_passed_it(int walkDone, int sceneID)
    {
        var rig = new MenuRig(p => p.SetInt(PrefKeys.MMTutorial, walkDone));
        using (rig.T.Enter())
        {
            // With the preference at 1 there may be no live marker to move, so the stage is set
            // just where one exists.
            if (EngineObject.Alive(MMTutorial.Instance))
            {
                MMTutorial.Instance!.ToSetSceneID(sceneID);
            }
        }

        rig.Do(m => m.BtnOnWeaponStoreClick());
        var store = rig.Menu.screen[MenuPanels.WeaponStore]!.GetComponent<MMWeaponSelectionTutorialHandler>()!;
        Assert.False(store.btnNext!.ActiveSelf);
        Assert.True(store.btnBack!.ActiveSelf);
        var walk = rig.Find<MenuWalk>("Main menu canvas");
        // Both rows show the normal buttons but differ in the hint: a finished walk shows none,
        // while one that has merely passed the store points to the way back.
        Assert.Equal(walkDone == 1 ? null : walk.backHint, walk.Shown);
    }

    [Fact]
    public void A_marker_made_once_the_walk_is_done_stays_inert_and_a_second_pending_one_removes_itself()
    {
        var t = new TestWorld();
        using var scope = t.Enter();
        var first = new GameObject("First").AddComponent<MMTutorial>();
        var second = new GameObject("Second").AddComponent<MMTutorial>();
        // The first marker keeps the place as soon as the second is made, but the second is gone
        // only after a step, so its removal is checked after one.
        Assert.Same(first, MMTutorial.Instance);
        t.Step();
        Assert.False(EngineObject.Alive(second));

        t.Prefs.SetInt(PrefKeys.MMTutorial, 1);
        // With the walk done, a new marker neither takes over Instance nor removes itself,
        // although another marker is present.
        var late = new GameObject("Late").AddComponent<MMTutorial>();
        Assert.Same(first, MMTutorial.Instance);
        t.Step();
        Assert.True(EngineObject.Alive(late));
    }

    [Fact]
    public void The_menu_burst_shows_for_two_and_a_half_seconds_and_the_soldier_wears_one_face()
    {
        // At 0.1 seconds a step, 24 steps make 2.4 seconds with the burst still showing, and two
        // more make 2.6 seconds with it gone. Checking on either side of 2.5 avoids relying on how
        // the sum of steps rounds at the limit itself.
        var t = new TestWorld(frameStep: 0.1);
        MainMenuAnimatorEvents events;
        using (t.Enter())
        {
            events = new GameObject("Events").AddComponent<MainMenuAnimatorEvents>();
            events.explosion = new GameObject("Burst");
            events.explosion.SetActive(false);
            events.enable_explosion();
            Assert.True(events.explosion.ActiveSelf);
        }

        t.Step(24);
        Assert.True(events.explosion.ActiveSelf);
        t.Step(2);
        Assert.False(events.explosion.ActiveSelf);

        using (t.Enter())
        {
            var figure = new GameObject("Figure");
            // The figure stays inactive until its faces are assigned, because activating it is
            // what makes the choice.
            figure.SetActive(false);
            var decider = figure.AddComponent<FaceDeciderMMPlayer>();
            decider.faces = [.. Enumerable.Range(0, 4).Select(i => { var f = figure.CreateChild("Face " + i); f.SetActive(false); return f; })];
            figure.SetActive(true);
            // The face can differ from run to run, so the test checks the range and then that the
            // one active face is the one reported as chosen.
            Assert.InRange(decider.Chosen, 0, 3);
            Assert.Equal([decider.Chosen], Enumerable.Range(0, 4).Where(i => decider.faces[i]!.ActiveSelf));
        }
    }
}
