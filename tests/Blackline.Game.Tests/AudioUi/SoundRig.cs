/*
 * Shared setup for the sound tests. The constructor registers scene factories and installs the
 * recording backend; the clips and the manager are only created when Load builds a scene. Callers
 * must keep World entered while they use Load or the manager.
 */
using Blackline.Engine;
using Blackline.Engine.Audio;
using Blackline.Engine.Storage;
using Blackline.Game.AudioUi;

namespace Blackline.Game.Tests.AudioUi;

/// <summary>
/// A world with a sound manager in its "_MainMenu" scene and a gameplay scene "Episode_1", both wired with short
/// named clips, and a backend that records what plays.
/// </summary>
internal sealed class SoundRig
{
    public SoundRig(IPreferenceStore? prefs = null, double frameStep = 1.0 / 64.0)
    {
        World = new TestWorld(prefs, frameStep);
        World.Catalogue.Register("_MainMenu", _ => Build());
        World.Catalogue.Register("Episode_1", _ => Build());
        // This scene has no manager of its own, so Load throws here unless one has survived from
        // an earlier scene.
        World.Catalogue.Register("Empty", _ => new GameObject("Ground"));
        using (World.Enter())
        {
            // The backend is attached before a scene is loaded, so sounds started during loading
            // are recorded as well.
            Backend = new RecordingAudioBackend(World.World);
            World.World.GetSystem<AudioSystem>().Backend = Backend;
        }
    }

    public TestWorld World { get; }

    public RecordingAudioBackend Backend { get; }

    /// <summary>
    /// Makes a silent clip at 1000 samples a second, so 0.2 seconds takes 200 samples.
    /// </summary>
    public static AudioClip Clip(string name, float seconds = 0.2f) => new(name, new float[(int)(seconds * 1000)], 1000);

    /// <summary>Loads <paramref name="scene"/> now and returns the live manager.</summary>
    public SoundManagerScript Load(string scene)
    {
        // After a second load the instance returned may be the manager of the first scene, since
        // later ones remove themselves.
        World.World.Scenes.LoadNow(scene);
        return SoundManagerScript.Instance ?? throw new InvalidOperationException("no sound manager");
    }

    private static SoundManagerScript Build()
    {
        var go = new GameObject("SoundManager");
        var manager = go.AddComponent<SoundManagerScript>();
        manager.musicSource = go.AddComponent<AudioSource>();
        manager.soundSource = go.AddComponent<AudioSource>();
        manager.mainMenuMusic = Clip("music 0", 30f);
        manager.gameplayMusic = Clip("music 1", 30f);
        manager.gameplayCompletedMusic = Clip("music 2", 30f);
        manager.gameplayFailedMusic = Clip("music 3", 30f);
        // The null keeps index equal to button id and gives the tests an id without a clip.
        manager.btnClickSFX = [Clip("button 0"), Clip("button 1"), Clip("button 2"), null, Clip("button 4")];
        manager.immortalSFX = [Clip("stinger 0"), Clip("stinger 1"), Clip("stinger 2")];
        manager.otherSFX = [Clip("other 0")];
        manager.coinsSFX = Clip("coin", 0.03f);
        manager.deathSFX = Variants("death");
        manager.atStart = Variants("start");
        manager.atMissionComlpete = Variants("complete");
        manager.atMissionFailed = Variants("failed");
        manager.atEnemyKill = Variants("kill");
        manager.atReloading = Variants("reload");
        manager.atGrenade = Variants("grenade");
        manager.atHeadshots = Variants("headshot");
        manager.animalSFX = Variants("dog");
        return manager;
    }

    /// <summary>
    /// The shared prefix lets tests match a pool without knowing which variant was picked.
    /// </summary>
    private static AudioClip?[] Variants(string name) => [Clip(name + " a"), Clip(name + " b")];
}
