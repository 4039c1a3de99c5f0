using System.Collections;
using Blackline.Engine;
using Blackline.Engine.Audio;
using Blackline.Engine.Scenes;
using Blackline.Engine.Timing;
using Blackline.Game.Combat;
using Blackline.Game.State;

namespace Blackline.Game.AudioUi;

/// <summary>
/// Plays the music and every interface and announcer sound through two sources. The first instance outlives scene
/// loads; later ones remove themselves. <see cref="isSound"/> gates every one-shot but the coin tick, which only the
/// muted sound source silences.
/// </summary>
public sealed class SoundManagerScript : Component, ICoinSound, ICapacityNeeds
{
    public const string MainMenuScene = SceneNames.MainMenu;

    private static readonly WorldLocal<SoundManagerScript?> InstanceSlot = new();
    private const int ShortestBarkGap = 10;
    private const int LongestBarkGap = 24;
    private const int BarksPerGameplay = 10;

    // Voice lines, death cries and effects of a busy second of fighting, sounding over each other.
    private const int OneShotsAtOnce = 8;

    // The gameplay music stays under the shots and the voice lines.
    private const float GameplayMusicVolume = 0.25f;

    private static readonly WaitForSeconds FirstBark = new(5f);

    // The gaps between barks are whole seconds, so each possible wait is made once.
    private static readonly WaitForSeconds[] BarkGaps =
        [.. Enumerable.Range(ShortestBarkGap, LongestBarkGap - ShortestBarkGap + 1).Select(s => new WaitForSeconds(s))];

    [NonSerialized]
    private KillHandler? _onKill;

    [NonSerialized]
    private LethalHitHandler? _onLethalHit;

    public bool isMusic = true;

    public bool isSound = true;

    public AudioSource? musicSource;

    public AudioSource? soundSource;

    public AudioClip? mainMenuMusic;

    public AudioClip? gameplayMusic;

    public AudioClip? gameplayCompletedMusic;

    public AudioClip? gameplayFailedMusic;

    public AudioClip?[] deathSFX = [];

    /// <summary>Screen stingers: 0 endless-mode screen, 1 mission complete, 2 mission failed.</summary>
    public AudioClip?[] immortalSFX = [];

    /// <summary>Button sounds: 0 forward, 1 back, 2 store weapon pick, 4 reward claim.</summary>
    public AudioClip?[] btnClickSFX = [];

    public AudioClip? coinsSFX;

    /// <summary>Effect sounds: 0 the story-level enemy death.</summary>
    public AudioClip?[] otherSFX = [];

    public AudioClip?[] atStart = [];

    public AudioClip?[] atMissionComlpete = [];

    public AudioClip?[] atMissionFailed = [];

    public AudioClip?[] atEnemyKill = [];

    public AudioClip?[] atReloading = [];

    public AudioClip?[] atGrenade = [];

    public AudioClip?[] atHeadshots = [];

    public AudioClip?[] animalSFX = [];

    public static SoundManagerScript? Instance
    {
        get => InstanceSlot.Value;
        set => InstanceSlot.Value = value;
    }

    /// <summary>Starts one of the <see cref="MusicIds"/> (gameplay with the dog routine); any other id only stops the music.</summary>
    public void TriggerMusic(int musicID)
    {
        musicSource?.Stop();
        if (musicID is < MusicIds.MainMenu or > MusicIds.MissionFailed)
        {
            return;
        }

        var (clip, volume, loop) = musicID switch
        {
            MusicIds.MainMenu => (mainMenuMusic, 1f, true),
            MusicIds.Gameplay => (gameplayMusic, GameplayMusicVolume, true),
            MusicIds.MissionComplete => (gameplayCompletedMusic, 1f, false),
            _ => (gameplayFailedMusic, 1f, false),
        };

        if (musicSource is not null)
        {
            musicSource.Clip = clip;
            musicSource.Volume = volume;
            // Looping is set before playing: changing it on a playing source restarts the voice.
            musicSource.Loop = loop;
            musicSource.Play();
        }

        if (musicID == MusicIds.Gameplay)
        {
            StartCoroutine(DogSFX());
        }
    }

    public void TriggerBtnSFX(int sfxID) => PlayGated(ById(btnClickSFX, sfxID));

    public void TriggerImmortalSFX(int id) => PlayGated(ById(immortalSFX, id));

    public void TriggerOtherSFX(int id) => PlayGated(ById(otherSFX, id));

    /// <summary>Not gated by <see cref="isSound"/>: the sound toggle mutes the source instead.</summary>
    public void TriggerCoinSFX() => PlayOneShot(coinsSFX, Rng.Range(0.7f, 1f));

    public void TriggerATStartVO() => PlayRandom(atStart);

    public void TriggerAtEnemyKillVO()
    {
        if (!isSound)
        {
            return;
        }

        var missionManager = FindObjectOfType<IHeadshotBannerOwner>();
        if (missionManager is null || missionManager.IsHeadshotBannerShown)
        {
            return;
        }

        var clip = Pick(atEnemyKill);
        PlayOneShot(clip, Rng.Range(0.3f, 0.8f));
    }

    public void TriggerAtReloadingVO() => PlayRandom(atReloading);

    public void TriggerAtGrenadeThrowVO() => PlayRandom(atGrenade);

    public void TriggerHeadshot() => PlayRandom(atHeadshots);

    public void TriggerAtMissionComplteVO() => PlayRandom(atMissionComlpete);

    public void TriggerAtMissionFailedVO() => PlayRandom(atMissionFailed);

    public void TriggerHumanDeathSFX() => PlayRandom(deathSFX);

    /// <summary>A bark now and then in gameplay scenes, never over another one-shot.</summary>
    public void TriggerDogSFX()
    {
        if (!isSound || soundSource is null || soundSource.IsPlaying || soundSource.OneShotsPlaying > 0 || SceneManager.ActiveScene.Name == MainMenuScene)
        {
            return;
        }

        var clip = Pick(animalSFX);
        PlayOneShot(clip, Rng.Range(0.3f, 0.7f));
    }

    public void TriggerSFX(AudioClip? clip) => PlayGated(clip);

    /// <summary>Ten barks: the first after 5 s, then one every 10 to 24 whole seconds of game time.</summary>
    public IEnumerator DogSFX()
    {
        yield return FirstBark;
        for (var i = 0; i < BarksPerGameplay; i++)
        {
            TriggerDogSFX();
            yield return BarkGaps[Rng.RangeInclusive(ShortestBarkGap, LongestBarkGap) - ShortestBarkGap];
        }
    }

    /// <summary>Sets the music flag and mutes or unmutes the music source to match.</summary>
    public void SetMusicOn(bool on)
    {
        isMusic = on;
        if (musicSource is not null)
        {
            musicSource.Mute = !on;
        }
    }

    /// <summary>Sets the sound flag and mutes or unmutes the sound source to match.</summary>
    public void SetSoundOn(bool on)
    {
        isSound = on;
        if (soundSource is not null)
        {
            soundSource.Mute = !on;
        }
    }

    /// <summary>Takes the flags and the mute states from the stored "isMusic" and "isSound"; absent keys mean on.</summary>
    public void ApplyStoredSettings()
    {
        SetMusicOn(SoundSettings.MusicOn);
        SetSoundOn(SoundSettings.SoundOn);
    }

    // Every level it lives through is planned with room for the interface's one-shots.
    public void DeclareNeeds(CapacityPlan plan)
    {
        if (soundSource is not null)
        {
            plan.OneShots(soundSource, OneShotsAtOnce);
        }
    }

    protected override void Awake()
    {
        if (!Alive(Instance))
        {
            DontDestroyOnLoad(GameObject);
            Instance = this;
            StateLinks.CoinSound = this;
            var combat = CombatEvents.Current;
            combat.Subscribe(KillStage.Voice, _onKill = OnKill);
            combat.Subscribe(_onLethalHit = OnLethalHit);
            // Honour the stored settings from the first frame, even when no menu has applied them yet.
            ApplyStoredSettings();
        }
        else if (Instance != this)
        {
            Destroy(GameObject);
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }

        if (ReferenceEquals(StateLinks.CoinSound, this))
        {
            StateLinks.CoinSound = null;
        }

        if (_onKill is not null)
        {
            CombatEvents.Current.Unsubscribe(_onKill);
        }

        if (_onLethalHit is not null)
        {
            CombatEvents.Current.Unsubscribe(_onLethalHit);
        }
    }

    // The announcer's line and a death cry for every fallen soldier.
    private void OnKill(in Kill kill)
    {
        TriggerAtEnemyKillVO();
        TriggerHumanDeathSFX();
    }

    // Every hit on a soldier with no health left, a corpse's too.
    private void OnLethalHit(GameObject victim, in Hit hit) => TriggerOtherSFX(SoundIds.OtherEnemyDeath);

    private static AudioClip? ById(AudioClip?[] clips, int id) => (uint)id < (uint)clips.Length ? clips[id] : null;

    private static AudioClip? Pick(AudioClip?[] clips) => clips.Length == 0 ? null : clips[Rng.Below(clips.Length)];

    private void PlayRandom(AudioClip?[] clips)
    {
        if (isSound)
        {
            PlayOneShot(Pick(clips), 1f);
        }
    }

    private void PlayGated(AudioClip? clip)
    {
        if (isSound)
        {
            PlayOneShot(clip, 1f);
        }
    }

    private void PlayOneShot(AudioClip? clip, float volumeScale)
    {
        if (clip is not null && soundSource is not null)
        {
            soundSource.PlayOneShot(clip, volumeScale);
        }
    }
}
