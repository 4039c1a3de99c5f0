/*
 * Assembles the fly-over played before an episode and leaves its timing to animation events. Build
 * picks the episode, builds its level and hangs the camera, sounds and event scripts on one rig at
 * the player's start. Sweep makes the two-state animator: Wait fires the trigger, then Fly moves
 * the rig and calls the rig's scripts by method name at set times. Title makes the hidden name
 * canvas, which the landing reveals together with the shake.
 */
using System.Globalization;
using System.Numerics;
using Blackline.Content.Levels;
using Blackline.Content.Scenes.Controller;
using Blackline.Content.Scenes.Menus;
using Blackline.Content.Sounds;
using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Engine.Audio;
using Blackline.Engine.Rendering;
using Blackline.Engine.Scenes;
using Blackline.Engine.UI;
using Blackline.Game;
using Blackline.Game.Launch;
using Blackline.Game.Mission;
using Blackline.Game.State;

namespace Blackline.Content.Scenes.Intro;

/// <summary>
/// The episode intro: a camera sweeps down over the chosen episode's environment to where the player will
/// start, the place's name lands with a thud and a shake, and the episode's own scene loads two seconds later.
/// Its clip's events drive the intro's handler, the event targets and the delayed ender.
/// </summary>
public static class IntroScene
{
    public const string Name = SceneNames.EpisodeIntro;

    /// <summary>The animator trigger that starts the sweep.</summary>
    public const string FlyTrigger = "Fly";

    private const string WaitState = "Wait";
    private const string FlyState = "Fly";
    private const float WaitLength = 0.6f;
    private const float FlyLength = 6f;
    /// <summary>
    /// Seconds into the Fly clip at which the camera comes to rest. The events after it need room
    /// before the clip ends: LandAt + 0.4 = 5.2 has to stay below the last event at 5.9.
    /// </summary>
    private const float LandAt = 4.8f;
    /// <summary>
    /// Has to exceed the time from landing to the scene load, or the name would be gone before the
    /// episode appears.
    /// </summary>
    private const float TitleSeconds = 4.5f;

    /// <summary>Where the sweep starts, from its end behind and above the player's start.</summary>
    private static readonly Vector3 SweepFrom = new(-26f, 34f, -46f);

    public static void Build(Scene scene)
    {
        // Direct play has no menus' holder: the one the gameplay scene would place carries the choice on.
        var episode = MMDataPersistenceHolderScript.Instance?.selectedEpisode ?? LaunchOptions.Current.Episode ?? 0;
        // Runs after the episode has been read: a holder made earlier could answer with its own
        // selectedEpisode, and the launch option would not be consulted.
        ControllerScene.SessionHolder();
        // Keeps the index inside the name list: -1 becomes 0, and a number past the end becomes
        // the last episode.
        episode = Math.Clamp(episode, 0, EpisodeScene.Names.Count - 1);
        var level = LevelFile.Load(EpisodeScene.LevelName(episode));
        LevelBuilder.Build(level);
        // First throws on an empty sequence, so the level needs at least one player start.
        var start = level.Of<PlayerStartElement>().First();

        var rig = new GameObject("Intro rig");
        // The rig rests where the sweep ends, 1.7 above the start and turned by its yaw. The
        // clips' poses are offsets from here, so a zero offset means landed.
        rig.Transform.SetPositionAndRotation(start.Position + new Vector3(0f, 1.7f, 0f), EulerMath.FromEuler(0f, start.Yaw, 0f));
        var pivot = rig.CreateChild("Shake pivot");
        var eye = pivot.CreateChild("Intro camera");
        eye.Tag = Camera.MainCameraTag;
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.BackgroundColor = level.Environment.Sky;
        eye.AddComponent<AudioListener>();

        var music = rig.AddComponent<AudioSource>();
        music.Clip = GameSounds.Get("music_gameplay");
        music.Loop = true;
        var voice = rig.CreateChild("Jump voice").AddComponent<AudioSource>();
        voice.PlayOnAwake = false;

        var title = Title(level, episode);
        var shake = pivot.CreateChild("Landing shake");
        // Stays inactive until the landing, so the shake does not run during the sweep.
        shake.SetActive(false);
        var shaker = shake.AddComponent<CameraShake>();
        // The shaker works on the camera while the animator works on the rig two levels up, so
        // neither overwrites the other.
        shaker.camTransform = eye.Transform;
        shaker.shakeDuration = 0.6f;
        shaker.shakeAmount = 0.25f;

        var animator = rig.AddComponent<Animator>();
        animator.Controller = Sweep();
        var handler = rig.AddComponent<GameIntroHandlerScript>();
        handler.camAnimator = animator;
        handler.isSwitchScene = true;
        handler.toDisableaudioSource = music;
        handler.jumpSFX = GameSounds.Get("land");
        var events = rig.AddComponent<GenericAnimatorEventActionScript>();
        events.clips = [GameSounds.Get("explosion_small")];
        events.objToEnable = [title, shake];
        rig.AddComponent<AnimatorGenericEventScript>();
        rig.AddComponent<enablesceneobj>().GameIntroHandlerScript = handler;
    }

    /// <summary>Waits a moment, then on the trigger sweeps from high behind down to eye height at the start.</summary>
    private static AnimatorController Sweep()
    {
        // Holds the pose from which Fly sets out, so the change of state causes no jump.
        var wait = new AnimationClip(WaitState, WaitLength) { Pose = _ => PoseOffset.FromEuler(SweepFrom, new Vector3(38f, 30f, 0f)) };
        // Fires at 0.3 s and passes the trigger's name; that trigger is the condition for leaving
        // Wait.
        wait.AddEvent(WaitLength / 2f, nameof(GameIntroHandlerScript.TriggerCamAnimation), FlyTrigger);
        var fly = new AnimationClip(FlyState, FlyLength, WrapMode.ClampForever)
        {
            Pose = t =>
            {
                // Here t is the fraction of the clip, so the sweep is complete at 4.8 / 6 = 0.8
                // and Min holds it there. At t = 0.2 the ratio is 0.25, eased to about 0.156.
                var k = Smooth(MathF.Min(1f, t * FlyLength / LandAt));
                return PoseOffset.FromEuler(Vector3.Lerp(SweepFrom, Vector3.Zero, k), Vector3.Lerp(new Vector3(38f, 30f, 0f), new Vector3(4f, 0f, 0f), k));
            },
        };
        // The argument is a position in the clips array set up in Build, which holds one sound, so
        // 0 is its valid index.
        fly.AddEvent(0.2f, nameof(GenericAnimatorEventActionScript.TriggetSFX), 0);
        fly.AddEvent(LandAt, nameof(GenericAnimatorEventActionScript.EnableGameobject));
        fly.AddEvent(LandAt, nameof(GameIntroHandlerScript.TriggerJumpSFX));
        fly.AddEvent(LandAt, nameof(GameIntroHandlerScript.DoDisableAudioSource));
        fly.AddEvent(LandAt + 0.4f, nameof(enablesceneobj.Enable));
        fly.AddEvent(FlyLength - 0.1f, nameof(AnimatorGenericEventScript.ToDisabledAnimator));

        var controller = new AnimatorController("Intro sweep") { DefaultState = WaitState };
        controller.AddParameter(FlyTrigger, AnimatorParameterType.Trigger);
        // The transition names its target by string, which lets it refer to Fly before that state
        // is added.
        controller.AddState(WaitState, wait).AddTransition(FlyState).When(FlyTrigger, AnimatorConditionMode.If);
        controller.AddState(FlyState, fly);
        return controller;
    }

    /// <summary>
    /// Smoothstep: 0, 0.5 and 1 map to themselves and the slope is zero at both ends, so the camera
    /// starts and stops gently. Expects t from 0 to 1.
    /// </summary>
    private static float Smooth(float t) => t * t * (3f - (2f * t));

    /// <summary>The place's name over the screen; it rides into the episode and takes itself away there.</summary>
    private static GameObject Title(LevelData level, int episode)
    {
        var canvas = MenuUi.Canvas("Episode title", 20);
        var band = MenuUi.Pin(canvas, "Band", new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(1280f, 120f));
        band.GameObject.AddComponent<Image>().Color = new Color(0.05f, 0.06f, 0.09f, 0.7f);
        var heading = MenuUi.Pin(band, "Episode", new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(900f, 34f)).GameObject.AddComponent<Text>();
        // The index counts from zero, so episode 0 is shown as EPISODE 1.
        heading.Value = "EPISODE " + (episode + 1).ToString(CultureInfo.InvariantCulture);
        heading.FontSize = 26;
        heading.Color = new Color(1f, 0.78f, 0.2f);
        heading.Alignment = TextAnchor.MiddleCenter;
        heading.FontStyle = FontStyle.Bold;
        var place = MenuUi.Pin(band, "Place", new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(1100f, 60f)).GameObject.AddComponent<Text>();
        place.Value = level.Title.ToUpperInvariant();
        place.FontSize = 48;
        place.Color = Color.White;
        place.Alignment = TextAnchor.MiddleCenter;
        place.FontStyle = FontStyle.Bold;
        place.Outline = true;

        // Carries the canvas over the scene change. The AutoDisabler added next is what removes it
        // again, so the two belong together.
        canvas.GameObject.AddComponent<DontDestroyObjectScript>();
        var end = canvas.GameObject.AddComponent<AutoDisabler>();
        end.time = TitleSeconds;
        end.isDestroy = true;
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }
}
