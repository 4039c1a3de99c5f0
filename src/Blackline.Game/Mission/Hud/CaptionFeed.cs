using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Audio;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game.Desktop;
using Blackline.Game.Soldiers;

namespace Blackline.Game.Mission;

/// <summary>
/// Captions, when the player turns them on: the announcer's lines as they are spoken, and gunfire the view does not
/// show, with the side it came from. It listens to every clip the world starts; a caption stays a few seconds.
/// </summary>
public sealed class CaptionFeed : Component
{
    /// <summary>Seconds a caption stays, real time: captions are read during slow motion too.</summary>
    public const float ShowSeconds = 2.5f;

    public const string GunfireLeft = "[GUNFIRE — LEFT]";
    public const string GunfireRight = "[GUNFIRE — RIGHT]";
    public const string GunfireBehind = "[GUNFIRE — BEHIND]";

    /// <summary>Half the view's width in degrees: gunfire further aside than this is off screen.</summary>
    public const float ViewHalfAngle = 40f;

    /// <summary>The announcer's clips, and their captions at the same index.</summary>
    public AudioClip?[] voiceClips = [];

    public string[] voiceCaptions = [];

    public Text? captionText;

    /// <summary>The plate behind the caption, shown with it.</summary>
    public GameObject? plate;

    [NonSerialized]
    private AudioSystem? _audio;

    [NonSerialized]
    private float _until;

    /// <summary>Where and when the last gunfire started, for the damage direction.</summary>
    public (Vector3 Position, float Time)? LastGunfire { get; private set; }

    protected override void OnEnable()
    {
        _audio = World.GetSystem<AudioSystem>();
        _audio.ClipStarted += OnClipStarted;
        plate?.SetActive(false);
    }

    protected override void OnDisable()
    {
        if (_audio is not null)
        {
            _audio.ClipStarted -= OnClipStarted;
        }
    }

    protected override void Update()
    {
        if (_until > 0f && Time.RealtimeSinceStartup >= _until)
        {
            _until = 0f;
            plate?.SetActive(false);
        }
    }

    private void OnClipStarted(AudioSource source, AudioClip clip)
    {
        var gunfire = source.GetComponentInParent<SoldierGun>() is not null;
        if (gunfire)
        {
            LastGunfire = (source.Transform.Position, Time.GameTime);
        }

        if (!PlayerOptions.IsOn(World.Prefs, PlayerOptions.Captions))
        {
            return;
        }

        if (clip.Group == AudioGroup.Voice)
        {
            var at = Array.IndexOf(voiceClips, clip);
            if (at >= 0 && at < voiceCaptions.Length)
            {
                Show(voiceCaptions[at]);
            }
        }
        else if (gunfire && Side(source.Transform.Position) is { } side)
        {
            Show(side);
        }
    }

    /// <summary>The caption of gunfire from <paramref name="position"/>, or none while the view shows where it is.</summary>
    private static string? Side(Vector3 position)
    {
        if (Camera.Main is not { } view)
        {
            return null;
        }

        var angle = HudDirections.Bearing(view.Transform, position);
        var aside = MathF.Abs(angle);
        return aside <= ViewHalfAngle ? null : aside > 135f ? GunfireBehind : angle < 0f ? GunfireLeft : GunfireRight;
    }

    private void Show(string caption)
    {
        if (Alive(captionText))
        {
            captionText!.Value = caption;
        }

        plate?.SetActive(true);
        _until = Time.RealtimeSinceStartup + ShowSeconds;
    }
}
