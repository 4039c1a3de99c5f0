/*
 * Plays the story scenes in headless mission rigs and checks them mostly by time: a state is read
 * just before and just after the moment it should change. A build callback creates the objects
 * before the mission starts, and the test then activates a rig, kills an enemy or moves the player
 * to set a scene off. Objects that the story code must switch on itself are made with Hidden. The
 * last test needs no mission and checks the geometry of an intro camera in a bare world.
 */
using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Engine.Physics;
using Blackline.Engine.UI;
using Blackline.Game.State;
using Blackline.Game.Tests.Mission;
using F_storyMode;

namespace Blackline.Game.Tests.Story;

/// <summary>The intro and blast cutscenes, the typing, the boss rig, the distortion and the level-end talk.</summary>
public class CutsceneTests
{
    [Theory]
    [InlineData(StoryModeType.CaptureFlag)]
    [InlineData(StoryModeType.BombDiffuse)]
    [InlineData(StoryModeType.RescueMission)]
    public void An_intro_hides_the_controls_for_its_play_time_and_the_enemies_come_only_after_it(StoryModeType story)
    {
        // A play time of 6 seconds is the edge the waits below straddle: 0.1 + 5.8 = 5.9 seconds
        // is still inside the intro, and 0.2 more is past it.
        using var rig = new StoryRig(new MissionSetup { Story = story, Enemies = 4 }, cutscenes: true, playTime: 6f).Start();
        rig.Seconds(0.1f);
        Assert.False(rig.Controls.ActiveSelf);
        Assert.True(rig.Cutscenes!.CutsceneCanvas!.ActiveSelf);
        Assert.True(CutsceneManager.IsPlaying);

        rig.Seconds(5.8f);
        Assert.False(rig.Controls.ActiveSelf);
        Assert.Empty(rig.Mission.Enemies());

        rig.Seconds(0.2f);
        Assert.True(rig.Controls.ActiveSelf);
        Assert.False(rig.Cutscenes.CutsceneCanvas.ActiveSelf);
        Assert.False(CutsceneManager.IsPlaying);
        // Two of the mission's four enemies come as the first wave; the other two are held back.
        Assert.Equal(2, rig.Mission.Enemies().Length);

        // The intro sent the first wave without counting anyone off: the next one comes when both are down.
        rig.Mission.KillOne();
        // One death must not bring a replacement; the second death empties the field and brings
        // the remaining two.
        Assert.Single(rig.Mission.Enemies());
        rig.Mission.KillOne();
        Assert.Equal(2, rig.Mission.Enemies().Length);
    }

    [Theory]
    [InlineData(StoryModeType.ClearArea)]
    [InlineData(StoryModeType.BombPlant)]
    public void The_other_story_types_play_no_intro(StoryModeType story)
    {
        using var rig = new StoryRig(new MissionSetup { Story = story }, cutscenes: true).Start();
        rig.Seconds(0.5f);
        Assert.False(rig.Cutscenes!.CutsceneCanvas!.ActiveSelf);
        Assert.False(CutsceneManager.IsPlaying);
    }

    [Fact]
    public void The_text_types_a_character_every_tenth_of_a_second_after_a_frame_and_an_empty_text_leaves_the_label_empty()
    {
        using var rig = new StoryRig(new MissionSetup { Story = StoryModeType.ClearArea }, cutscenes: true).Start();
        var label = rig.Cutscenes!.CutsceneText!;
        // Old text is put in first, so the empty line has to clear the label and not merely leave
        // it alone.
        label.Value = "old";
        rig.Cutscenes.StartCoroutine(rig.Cutscenes.ShowTextbyTyping(string.Empty));
        rig.T.Step(2);
        Assert.Equal(string.Empty, label.Value);

        const string Line = "Hold the bridge until dawn now";
        rig.Cutscenes.StartCoroutine(rig.Cutscenes.ShowTextbyTyping(Line));
        // No step has passed: starting the coroutine runs it up to its first pause, which already
        // shows one character.
        Assert.Equal("H", label.Value);
        rig.Seconds(1.5f);
        // Pauses of a tenth alone would show 1 + 15 = 16 characters by now. The extra frame for
        // each character keeps the count lower, hence at most 15.
        Assert.InRange(label.Value.Length, 10, 15);
        // The label is passed as the expected start, so this asks that what has been typed is a
        // prefix of the whole line.
        Assert.StartsWith(label.Value, Line, StringComparison.Ordinal);

        // Thirty characters: three seconds of pauses and a frame each at least, and not much more.
        rig.Seconds(1.95f);
        // 1.5 + 1.95 = 3.45 seconds must still be too short for the whole line, and the further
        // 0.8, 4.25 in all, must be enough.
        Assert.NotEqual(Line, label.Value);
        rig.Seconds(0.8f);
        Assert.Equal(Line, label.Value);
    }

    [Fact]
    public void The_boss_rig_fades_in_brings_the_hud_back_with_the_banner_and_the_boss_two_seconds_later()
    {
        BossCutSceneHandler handler = null!;
        CanvasGroup hud = null!;
        GameObject fade = null!, banner = null!, drone = null!;
        using var rig = new MissionRig(new MissionSetup { Story = StoryModeType.OtherMode }, r =>
        {
            var boss = new GameObject("Boss rig");
            // Kept inactive so that the cutscene starts when the test activates it in a running
            // mission, not while the scene is being built.
            boss.SetActive(false);
            handler = boss.AddComponent<BossCutSceneHandler>();
            hud = new GameObject("HUD").AddComponent<CanvasGroup>();
            handler.UI = [hud];
            handler.fadeInEffect = fade = Hidden("Fade");
            handler.bossIsComingTag = banner = Hidden("Banner");
            handler.rootObj = drone = boss.CreateChild("Drone");
        }).Start();
        rig.Seconds(0.1f);
        handler.GameObject.SetActive(true);
        // The controls are hidden by the activation itself, before a frame has passed.
        Assert.Equal((0f, false), (hud.Alpha, hud.Interactable));

        handler.EnableFadeIn();
        Assert.True(fade.ActiveSelf);
        // The HUD returns about one second after the fade starts: still hidden at 0.9 and back at
        // 1.1, together with the banner.
        rig.Seconds(0.9f);
        Assert.Equal(0f, hud.Alpha);
        rig.Seconds(0.2f);
        Assert.Equal((1f, true), (hud.Alpha, hud.Interactable));
        Assert.True(banner.ActiveSelf);
        Assert.False(drone.ActiveSelf);

        // Counted from the fade, no boss at 1.1 + 1.8 = 2.9 seconds, but one at 3.2, which is two
        // seconds after the banner.
        rig.Seconds(1.8f);
        Assert.DoesNotContain(rig.Enemies(), e => e.Slot == MissionRig.BossSlot);
        rig.Seconds(0.3f);
        Assert.Contains(rig.Enemies(), e => e.Slot == MissionRig.BossSlot);
    }

    [Fact]
    public void Two_deaths_within_three_seconds_keep_the_distortion_until_three_seconds_after_the_first()
    {
        distortion_effect effect = null!;
        using var rig = new MissionRig(new MissionSetup { Enemies = 4 }, r =>
        {
            effect = new GameObject("Distortion").AddComponent<distortion_effect>();
            effect.Effect = Hidden("Shimmer");
            // A second copy is added to show that the first stays as Instance and that the extra
            // one does not remain in the scene.
            new GameObject("Second").AddComponent<distortion_effect>();
        }).Start();
        // Also gives the mission time to send enemies, as the first entry of the list is used
        // below.
        rig.Seconds(3.2f);
        Assert.Same(effect, distortion_effect.Instance);
        Assert.Single(EngineObject.FindObjectsOfType<distortion_effect>());

        var first = rig.Enemies()[0];
        // Read before the kill, so that the comparison does not depend on what dying does to the
        // body's position.
        var at = first.Transform.Position;
        MissionRig.Kill(first);
        Assert.True(effect.Effect!.ActiveSelf);
        Assert.Equal(at, effect.Effect.Transform.Position);
        rig.Seconds(2f);
        // This death comes 2 seconds after the first. At 2.9 seconds the effect is still on and at
        // 3.1 it is off; had the second death restarted the wait, it would have lasted until 5.
        rig.KillOne();
        rig.Seconds(0.9f);
        Assert.True(effect.Effect.ActiveSelf);
        rig.Seconds(0.2f);
        Assert.False(effect.Effect.ActiveSelf);
    }

    [Fact]
    public void The_level_end_talk_starts_once_and_its_last_event_opens_the_complete_screen_five_real_seconds_later()
    {
        Env_1Level10EndDetectorScript end = null!;
        GameObject marker = null!, talk = null!, leave = null!, fps = null!;
        Animator chief = null!;
        using var rig = new MissionRig(new MissionSetup { Story = StoryModeType.ClearArea }, r =>
        {
            r.Player.AddComponent<SphereCollider>().Radius = 0.4f;
            // The player needs a collider and a body for the trigger volume to notice it. Being
            // kinematic, it is not pushed by forces and moves only where the test puts it.
            r.Player.AddComponent<Rigidbody>().IsKinematic = true;
            var volume = new GameObject("End");
            volume.Transform.Position = new Vector3(30f, 0f, 0f);
            var box = volume.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(3f, 3f, 3f);
            end = volume.AddComponent<Env_1Level10EndDetectorScript>();
            end.effect = marker = new GameObject("Marker");
            end.cutSceneData = [talk = Hidden("Talk")];
            end.objToDisable = [leave = new GameObject("Leave")];
            chief = new GameObject("Chief").AddComponent<Animator>();
            var controller = new AnimatorController("Chief");
            // The controller has the trigger but no transition to consume it, so once set it stays
            // set and can be read back with GetBool.
            controller.AddParameter(Env_1Level10EndDetectorScript.TalkTrigger, AnimatorParameterType.Trigger);
            chief.Controller = controller;
            end.policeChiefAnimator = chief;
            fps = new GameObject("FPS");
        }).Start();
        rig.GM.FPSPlayerData = [fps];
        rig.Seconds(0.1f);

        rig.Player.Transform.Position = new Vector3(30f, 0.5f, 0f);
        // Passes the moved transform on to physics before the steps that must detect the overlap.
        Physics.SyncTransforms();
        rig.T.Step(2);
        Assert.True(end.Reached);
        Assert.Equal((false, true, false, false), (marker.ActiveSelf, talk.ActiveSelf, leave.ActiveSelf, fps.ActiveSelf));
        Assert.True(chief.GetBool(Env_1Level10EndDetectorScript.TalkTrigger));

        // Talk and player objects are set back by hand to the opposite of what the first entry
        // did. After leaving and entering again they must still be so, which proves that the
        // second entry did nothing.
        talk.SetActive(false);
        fps.SetActive(true);
        rig.Player.Transform.Position = new Vector3(-30f, 0.5f, 0f);
        Physics.SyncTransforms();
        rig.T.Step(2);
        rig.Player.Transform.Position = new Vector3(30f, 0.5f, 0f);
        Physics.SyncTransforms();
        rig.T.Step(2);
        Assert.Equal((false, true), (talk.ActiveSelf, fps.ActiveSelf));

        end.TriggerMissionCompleteScreen();
        // 240 frames are 4 seconds, too early for the screen; 70 more make 310 frames, about 5.2
        // seconds, just past the five.
        rig.T.Step(60 * 4);
        Assert.False(rig.Screens[InGameScreens.MissionComplete].ActiveSelf);
        rig.T.Step(70);
        Assert.True(rig.Screens[InGameScreens.MissionComplete].ActiveSelf);
    }

    /// <summary>
    /// A still camera has no reason to turn from its straight view, while one that swings 12
    /// degrees either way would reach the post and must choose another side.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(12f, true)]
    public void An_intro_camera_takes_a_side_it_can_swing_through_without_touching_a_wall(float swing, bool turnsAway)
    {
        var t = new TestWorld();
        using var scope = t.Enter();

        // A post just beside the straight view: the camera clears it standing still, but would swing into it.
        var post = new GameObject("Post");
        // The post spans x from 0.7 to 1.1, so the still camera at x = 0 keeps 0.7 clear, more
        // than the 0.4 tested. Swung 12 degrees it reaches x = 3 * sin 12 = 0.62, under 0.1 from
        // the post.
        post.Transform.Position = new Vector3(0.9f, 1.5f, 3f);
        post.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 3f, 0.4f);
        var pivot = Hidden("Intro");
        var eye = pivot.CreateChild("Camera");
        eye.Transform.LocalPosition = new Vector3(0f, 1.7f, 3f);
        var view = pivot.AddComponent<CutsceneViewpoint>();
        view.eye = eye.Transform;
        view.swing = swing;
        pivot.SetActive(true);

        // The dot product is the cosine of half the turn, so a value below 0.999 means a turn of
        // more than about 5 degrees.
        Assert.Equal(turnsAway, Quaternion.Dot(pivot.Transform.Rotation, Quaternion.Identity) < 0.999f);
        foreach (var degrees in new[] { -swing, 0f, swing })
        {
            // Applies the chosen rotation first and the swing on top of it. The rotated offset is
            // a world position because the pivot stands at the origin.
            var at = Vector3.Transform(eye.Transform.LocalPosition, Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f) * pivot.Transform.Rotation);
            Assert.False(Physics.CheckSphere(at, 0.4f), $"the camera touches the post {degrees} degrees round");
        }
    }

    private static GameObject Hidden(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }
}
