/*
 * Tries out small scene components one by one in a bare TestWorld, without a mission: trigger
 * volumes, a mover, timed hiding, camera shake, the minimap, the intro, activation switches, a
 * kept object and a flickering lamp. A test enters the world's scope, builds its objects, steps
 * time and reads the transforms and active states. Components that act on activation are added to
 * an inactive object, so that their fields are set before it is switched on. Volume, Player, Walk
 * and Seconds at the end are shared by the tests and assume 60 steps to a second.
 */
using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Physics;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game.Mission;
using Blackline.Game.State;

namespace Blackline.Game.Tests.Mission;

/// <summary>The small components level designers attach to scene objects.</summary>
public class LevelPropsTests
{
    /// <summary>
    /// Ten units from the origin, well outside the trigger boxes, which reach one unit to each
    /// side.
    /// </summary>
    private static readonly Vector3 Away = new(0, 0, -10);

    [Fact]
    public void A_pop_up_trigger_entered_twice_shows_its_message_and_switches_its_objects_once()
    {
        var t = new TestWorld();
        using var scope = t.Enter();
        var ui = new GameObject("HUD").AddComponent<GP_UIManagerScript>();
        ui.popupDialog = new GameObject("Pop-up");
        ui.popupDialog.SetActive(false);
        ui.popupText = ui.popupDialog.AddComponent<Text>();
        var shown = new GameObject("Shown");
        shown.SetActive(false);
        var hidden = new GameObject("Hidden");
        var trigger = Volume<TriggerPopUpOnTriggerScript>();
        trigger.message = "Press C to crouch";
        // The null stands for an empty slot in the list and must be skipped without stopping the
        // rest.
        trigger.objToEnable = [shown, null];
        trigger.objToDisable = [hidden];
        var player = Player(Away);
        t.Step(2);

        Walk(t, player, Vector3.Zero);
        Assert.True(ui.popupDialog.ActiveSelf);
        Assert.Equal("Press C to crouch", ui.popupText.Value);
        Assert.True(shown.ActiveSelf);
        Assert.False(hidden.ActiveSelf);

        // Puts the visible results back to their state before the trigger, so that a second firing
        // would show. The player then has to leave first, because only a new entry could set it
        // off again.
        ui.popupDialog.SetActive(false);
        ui.popupText.Value = string.Empty;
        hidden.SetActive(true);
        Walk(t, player, Away);
        Walk(t, player, Vector3.Zero);

        Assert.False(ui.popupDialog.ActiveSelf);
        Assert.Equal(string.Empty, ui.popupText.Value);
        Assert.True(hidden.ActiveSelf);
    }

    /// <summary>
    /// The target starts in the opposite state to toSet, so both directions of the switch are
    /// visible. Both volumes sit at the origin, and one walk therefore enters them together.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Trigger_volumes_answer_only_the_player(bool toSet)
    {
        var t = new TestWorld();
        using var scope = t.Enter();
        var target = new GameObject("Target");
        target.SetActive(!toSet);
        var trigger = Volume<ObjectEnableOnTriggerScript>();
        trigger.objectToEnable = [target];
        trigger.toSet = toSet;
        var marker = Volume<DisableObjOnTriggerScript>();
        var stranger = Player(Away);
        // The same body is used throughout and only its tag changes, which leaves the tag as the
        // sole reason for the different outcome.
        stranger.Tag = Tags.Untagged;
        t.Step(2);

        Walk(t, stranger, Vector3.Zero);
        Assert.Equal(!toSet, target.ActiveSelf);
        Assert.True(marker.GameObject.ActiveSelf);

        stranger.Tag = Tags.Player;
        // He is already standing inside when the tag is set, so he must step out and come back to
        // cause a fresh entry.
        Walk(t, stranger, Away);
        Walk(t, stranger, Vector3.Zero);
        Assert.Equal(toSet, target.ActiveSelf);
        Assert.False(marker.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Range is the radius of the circle: the X offset is sin(time) * 2 at speed 1, and the
    /// constant distance of 2 from the centre leaves Z to make up the rest.
    /// </summary>
    [Fact]
    public void The_mover_circles_its_start_point_once_every_two_pi_seconds()
    {
        var t = new TestWorld();
        using var scope = t.Enter();
        var go = new GameObject("Patrol boat");
        go.Transform.Position = new Vector3(5, 1, 5);
        var mover = go.AddComponent<ObjectMover>();
        mover.mainDir = Vector3.UnitX;
        mover.secondaryDir = Vector3.UnitZ;
        mover.range = 2f;
        mover.speed = 1f;
        t.Step();
        var centre = new Vector3(5, 1, 5);
        var seen = new List<Vector3>();

        for (var i = 0; i < 400; i++)
        {
            t.Step();
            var p = go.Transform.Position;
            Assert.Equal(2f, Vector3.Distance(p, centre), 3);
            Assert.Equal(MathF.Sin(t.World.Time.GameTime) * 2f, p.X - centre.X, 3);
            seen.Add(p);
        }

        // About 6.7 s of play: all the way round, from every side.
        Assert.Contains(seen, p => p.X > 6.9f);
        Assert.Contains(seen, p => p.X < 3.1f);
        Assert.Contains(seen, p => p.Z > 6.9f);
        Assert.Contains(seen, p => p.Z < 3.1f);
    }

    /// <summary>
    /// The headshot setting wins over destroying: with both on, the object shrinks and hides but is
    /// not destroyed.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(false, true, false, true)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, true, false)]
    public void The_auto_disabler_hides_destroys_or_shrinks_its_object_when_the_time_is_up(bool headshot, bool destroy, bool shrunkFirst, bool destroyed)
    {
        var t = new TestWorld();
        using var scope = t.Enter();
        var banner = new GameObject("Banner");
        banner.SetActive(false);
        var disabler = banner.AddComponent<AutoDisabler>();
        disabler.time = 1f;
        disabler.isHeadshotAnim = headshot;
        disabler.isDestroy = destroy;
        // The countdown belongs to the activation, so time and the flags are set while the banner
        // is still off.
        banner.SetActive(true);

        Seconds(t, 0.9f);
        Assert.True(banner.ActiveSelf);
        Seconds(t, 0.2f);

        Assert.Equal(destroyed, banner.IsDestroyed);
        if (shrunkFirst)
        {
            // A headshot banner goes in two stages: at the set time its scale drops to zero while
            // it stays active, and HeadshotHideDelay later it is switched off.
            Assert.True(banner.ActiveSelf);
            Assert.Equal(Vector3.Zero, banner.Transform.LocalScale);
            Seconds(t, AutoDisabler.HeadshotHideDelay);
            Assert.False(banner.ActiveSelf);

            // Shown again: full size, and the same way out.
            banner.SetActive(true);
            Assert.Equal(Vector3.One, banner.Transform.LocalScale);
        }
        else if (!destroyed)
        {
            Assert.False(banner.ActiveSelf);
        }
    }

    [Fact]
    public void A_camera_shake_stays_within_its_amount_and_ends_at_its_start_position()
    {
        var t = new TestWorld();
        using var scope = t.Enter();
        var rig = new GameObject("Rig");
        // The parent is away from the origin, so a shake that mixed up world and local position
        // would break the limit below.
        rig.Transform.Position = new Vector3(3, 0, 3);
        var cam = rig.CreateChild("Camera");
        cam.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        cam.SetActive(false);
        var shake = cam.AddComponent<CameraShake>();
        shake.shakeDuration = 0.5f;
        shake.shakeAmount = 0.3f;
        cam.SetActive(true);
        var moved = false;

        // 25 steps are about 0.42 s, still inside the shake of 0.5 s. The 0.2 s added after the
        // loop carry it past the end.
        for (var i = 0; i < 25; i++)
        {
            t.Step();
            var offset = cam.Transform.LocalPosition - new Vector3(0, 1.6f, 0);
            Assert.True(offset.Length() <= 0.3f + 1e-4f);
            // Needed because a camera that never moved would also satisfy the limit on the offset.
            moved |= offset.Length() > 1e-3f;
        }

        Assert.True(moved);
        Seconds(t, 0.2f);
        Assert.Equal(new Vector3(0, 1.6f, 0), cam.Transform.LocalPosition);
        Assert.Equal(0f, shake.shakeDuration);

        // Once over, it leaves a camera that something else moves alone.
        cam.Transform.LocalPosition = new Vector3(0, 1f, 0);
        t.Step(3);
        Assert.Equal(new Vector3(0, 1f, 0), cam.Transform.LocalPosition);
    }

    [Fact]
    public void The_minimap_camera_hangs_over_the_player_looking_down_along_the_heading()
    {
        var t = new TestWorld();
        using var scope = t.Enter();
        var player = new GameObject("Player");
        var map = new GameObject("Minimap camera");
        map.Transform.Position = new Vector3(0, 40, 0);
        map.AddComponent<Camera>();
        var script = map.AddComponent<MiniMapScript>();
        script.player = player.Transform;
        t.Step();

        // All three coordinates and the heading change at once. X and Z must follow, while the map
        // camera keeps its own height of 40 instead of adding the player's 3.
        player.Transform.SetPositionAndRotation(new Vector3(12, 3, -7), EulerMath.FromEuler(0, 135, 0));
        t.Step();

        Assert.Equal(new Vector3(12, 40, -7), map.Transform.Position);
        var look = map.Transform.Forward;
        Assert.Equal(-1f, look.Y, 3);
        var up = Vector3.Transform(Vector3.UnitY, map.Transform.Rotation);
        var heading = Vector3.Transform(Vector3.UnitZ, player.Transform.Rotation);
        // Looking straight down, the camera's up direction decides which way the map is turned; a
        // dot product of 1 means the player's heading points to the top.
        Assert.Equal(1f, Vector3.Dot(up, heading), 3);
    }

    [Fact]
    public void The_intro_loads_the_chosen_episode_only_from_the_handler_that_switches_scenes()
    {
        var t = new TestWorld();
        var loaded = new List<string>();
        t.Catalogue.Register("Intro", _ => { });
        foreach (var name in (string[])["Episode_1", "Episode_2", "Episode_3"])
        {
            // Each scene only records its name, so the list shows which episodes were loaded and
            // how often.
            t.Catalogue.Register(name, _ => loaded.Add(name));
        }

        using var scope = t.Enter();
        t.World.Scenes.LoadNow("Intro");
        var holder = new GameObject("Holder").AddComponent<MMDataPersistenceHolderScript>();
        // Counts from zero, so 2 selects the third name, Episode_3.
        holder.selectedEpisode = 2;
        holder.episodeSceneName = ["Episode_1", "Episode_2", "Episode_3"];
        var second = new GameObject("Second handler").AddComponent<GameIntroHandlerScript>();
        var first = new GameObject("Intro handler").AddComponent<GameIntroHandlerScript>();
        first.GI = second;
        var ender = first.GameObject.AddComponent<enablesceneobj>();
        ender.GameIntroHandlerScript = first;

        // With isSwitchScene still off, the call must load nothing.
        first.TriggerGamePlayScene();
        t.Step(3);
        Assert.Empty(loaded);

        first.isSwitchScene = true;
        ender.Enable();
        // The scene change comes two seconds after Enable, between the checks at 1.9 s and 2.1 s.
        // The final list also proves that it is loaded just once.
        Seconds(t, 1.9f);
        Assert.Empty(loaded);
        Seconds(t, 0.2f);
        Assert.Equal(["Episode_3"], loaded);
    }

    /// <summary>
    /// A and B change when the switch goes on, C and D when it goes off. Each starts in the
    /// opposite of its expected state, and the null entry must do no harm.
    /// </summary>
    [Fact]
    public void Activation_switches_follow_their_object_on_and_off()
    {
        var t = new TestWorld();
        using var scope = t.Enter();
        var a = new GameObject("A");
        var b = new GameObject("B");
        b.SetActive(false);
        var c = new GameObject("C");
        c.SetActive(false);
        var d = new GameObject("D");
        var go = new GameObject("Switch");
        go.SetActive(false);
        var action = go.AddComponent<GenericActionScript>();
        action.objToDisable = [a];
        action.objToEnableOnEnable = [b, null];
        action.objToEnableOnDisable = [c];
        action.objToDisableOnDisable = [d];
        action.toEnableObjOnDisable = true;
        var child = go.CreateChild("Stays off");
        child.AddComponent<DisableObjOnDisableScript>();

        go.SetActive(true);
        Assert.False(a.ActiveSelf);
        Assert.True(b.ActiveSelf);
        go.SetActive(false);
        Assert.True(c.ActiveSelf);
        Assert.False(d.ActiveSelf);
        go.SetActive(true);
        // The child switched itself off when its parent went off, so turning the parent on again
        // does not bring it back.
        Assert.False(child.ActiveSelf);
    }

    /// <summary>
    /// Scene B brings a second object of the same kind. The static Instance must still be the one
    /// from scene A, and the step after the load gives the newcomer time to go.
    /// </summary>
    [Fact]
    public void Only_the_first_kept_object_survives_and_a_later_one_removes_itself()
    {
        var t = new TestWorld();
        t.Catalogue.Register("A", _ => new GameObject("Kept").AddComponent<DontDestroyObjectScript>());
        t.Catalogue.Register("B", _ => new GameObject("Kept again").AddComponent<DontDestroyObjectScript>());
        using var scope = t.Enter();
        t.World.Scenes.LoadNow("A");
        var first = DontDestroyObjectScript.Instance;

        t.World.Scenes.LoadNow("B");
        t.Step();

        Assert.NotNull(first);
        Assert.Same(first, DontDestroyObjectScript.Instance);
        Assert.False(first!.IsDestroyed);
        Assert.Single(t.World.FindObjectsOfType<DontDestroyObjectScript>());
    }

    [Fact]
    public void A_flickering_lamp_drops_out_now_and_then_and_comes_back_to_full_the_same_way_every_run()
    {
        // Builds a fresh world with the same seed and lamp position for each call and returns the
        // brightness of 600 steps, ten seconds, so that two runs can be compared value by value.
        float[] Run()
        {
            var t = new TestWorld(seed: 7);
            using var scope = t.Enter();
            var go = new GameObject("Lamp");
            go.Transform.Position = new Vector3(4, 3, -2);
            var light = go.AddComponent<Light>();
            light.Type = LightType.Point;
            light.Intensity = 0.8f;
            go.AddComponent<FlickerLightScript>();
            var seen = new float[600];
            for (var i = 0; i < seen.Length; i++)
            {
                t.Step();
                seen[i] = light.Intensity;
            }

            // Switching the lamp off must restore the set intensity, even if that happens during a
            // dropout.
            go.SetActive(false);
            Assert.Equal(0.8f, light.Intensity);
            return seen;
        }

        var first = Run();

        Assert.Contains(first, i => i < 0.1f);
        // More than 450 of the 600 samples must equal the set brightness exactly, so returning to
        // nearly full is not enough.
        Assert.True(first.Count(i => i == 0.8f) > first.Length * 3 / 4, "it is mostly on");
        Assert.Equal(first, Run());
    }

    /// <summary>
    /// Makes a trigger box of two units a side at the origin, with the collider in place before the
    /// component under test is added.
    /// </summary>
    private static T Volume<T>()
        where T : Component, new()
    {
        var go = new GameObject(typeof(T).Name);
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2, 2, 2);
        return go.AddComponent<T>();
    }

    /// <summary>
    /// The kinematic body takes part in trigger checks but is not moved by gravity, so it stays
    /// where a test puts it.
    /// </summary>
    private static GameObject Player(Vector3 at)
    {
        var go = new GameObject("Player") { Tag = Tags.Player };
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 1.8f, 0.6f);
        go.AddComponent<Rigidbody>().IsKinematic = true;
        return go;
    }

    /// <summary>
    /// Jumps to the target without crossing the space between, then steps three times so that the
    /// physics can notice the entry or exit.
    /// </summary>
    private static void Walk(TestWorld t, GameObject body, Vector3 to)
    {
        body.Transform.Position = to;
        t.Step(3);
    }

    /// <summary>
    /// Rounds to whole steps, for example 0.2 s to 12 and 1.9 s to 114.
    /// </summary>
    private static void Seconds(TestWorld t, float seconds) => t.Step((int)MathF.Round(seconds * 60f));
}
