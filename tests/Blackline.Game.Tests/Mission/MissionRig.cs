/*
 * Builds and drives a small mission world for the tests. The constructor only registers the two
 * scene loaders; Start then enters the world, loads the boot scene for the session holder, writes
 * the selection into it and loads the mission, whose loader runs BuildScene and then the test's
 * own build step. After that a test moves time with Seconds and kills through SoldierHealth, so
 * that deaths pass through the game's own kill report. Dispose leaves the world and searches the
 * log for failed hooks.
 */
using System.Numerics;
using Blackline.Content.Templates.Player;
using Blackline.Engine;
using Blackline.Engine.Physics;
using Blackline.Engine.UI;
using Blackline.Game.Mission;
using Blackline.Game.Soldiers;
using Blackline.Game.State;
using F_storyMode;

namespace Blackline.Game.Tests.Mission;

/// <summary>
/// A headless mission: a session holder in a boot scene, then one gameplay scene holding the mission manager, the
/// in-game UI, slow motion, the story handler, a bare player and the episode's placement with its spawn holders.
/// Enemy templates are plain objects marked with their slot (100 the mini-boss, 200 the boss).
/// </summary>
internal sealed class MissionRig : IDisposable
{
    /// <summary>
    /// Null until Start has entered the world, which is why Dispose allows for null: a rig that was
    /// never started can still be disposed.
    /// </summary>
    private WorldScope? _scope;

    public const int MiniBossSlot = 100;
    /// <summary>
    /// Must stay above the mini-boss slot and the ordinary slots 0 to 4, because KillOne and
    /// KillNext accept any slot below it.
    /// </summary>
    public const int BossSlot = 200;
    public const int SlotCount = 5;
    /// <summary>
    /// Has to exceed the health of whatever it hits, or Kill leaves the enemy alive.
    /// </summary>
    public const float LethalHit = 5000f;

    public MissionRig(MissionSetup? setup = null, Action<MissionRig>? build = null)
    {
        Setup = setup ?? new MissionSetup();
        T = new TestWorld(seed: Setup.Seed);
        T.Catalogue.Register("Boot", _ => new GameObject("Holder").AddComponent<MMDataPersistenceHolderScript>());
        // The build step runs after BuildScene within the same load, so it can already use GM, Ui
        // and Handler, and what it adds exists before the test steps a frame.
        T.Catalogue.Register("Mission", _ =>
        {
            BuildScene();
            build?.Invoke(this);
        });
    }

    public MissionSetup Setup { get; }

    public TestWorld T { get; }

    /// <summary>
    /// Like the other properties declared with null!, this is filled by BuildScene and can be used
    /// only in the build step or after Start.
    /// </summary>
    public GameManagerScript GM { get; private set; } = null!;

    public EpisodeModeHandler Handler { get; private set; } = null!;

    public GP_UIManagerScript Ui { get; private set; } = null!;

    public SlomoTimeManagerScript SlowMotion { get; private set; } = null!;

    public GameObject Player { get; private set; } = null!;

    /// <summary>Set with <see cref="MissionSetup.RealPlayer"/>.</summary>
    public PlayerRig? PlayerRig { get; private set; }

    public GameObject Placement { get; private set; } = null!;

    public GameObject PlayerSpawns { get; private set; } = null!;

    public GameObject FallbackSpawns { get; private set; } = null!;

    public GameObject VictoryTag { get; private set; } = null!;

    public GameObject[] Screens { get; private set; } = [];

    public GameObject Flag { get; private set; } = null!;

    public StoryMode_handler Story { get; private set; } = null!;

    public GameObject BossRig { get; private set; } = null!;

    public GameObject[] Templates { get; private set; } = [];

    public GameObject MiniBoss { get; private set; } = null!;

    public GameObject Boss { get; private set; } = null!;

    public Text EnemiesCounter { get; private set; } = null!;

    public CanvasGroup CounterHolder { get; private set; } = null!;

    public MMDataPersistenceHolderScript Holder => MMDataPersistenceHolderScript.Instance!;

    /// <summary>Loads the boot scene, presets the selection and loads the mission. Leaves the world entered.</summary>
    public MissionRig Start(Action<MMDataPersistenceHolderScript>? preset = null)
    {
        _scope = T.World.Enter();
        // Has to come before the mission: this scene creates the holder that Holder returns and
        // that takes the selection below.
        T.World.Scenes.LoadNow("Boot");
        var holder = Holder;
        holder.selectedMode = Setup.Mode;
        holder.selectedEpisode = Setup.Episode;
        holder.selectedMission = Setup.Mission;
        // Runs ahead of the loop, so that the test's enemy totals are the last values written into
        // MissionData.
        holder.DesignLevel(25);
        foreach (var level in holder.MissionData)
        {
            // All entries get the same values, so the total holds whichever episode and mission
            // are selected. Enemies = 5 gives 5 in each entry, or 0 when RandomEnemies is set.
            level.isRandonEnemies = Setup.RandomEnemies;
            level.enemiesInLevel = Setup.RandomEnemies ? 0 : Setup.Enemies;
        }

        // A preset can override any holder value set above, but not the story mode, which is
        // written after it.
        preset?.Invoke(holder);
        StoryMode_handler.ModeFromMainMenu = Setup.Story;
        T.World.Scenes.LoadNow("Mission");
        return this;
    }

    /// <summary>Leaves the world; a hook that threw during the test (the engine logs it) fails the test here.</summary>
    public void Dispose()
    {
        // The world is left first, so that a failing assertion below cannot leave it entered.
        _scope?.Dispose();
        AssertNoFailures();
    }

    public void AssertNoFailures()
    {
        // Relies on the wording the engine's log uses for a hook that threw; if that text changes,
        // this filter must change with it.
        var failures = T.Log.Lines.Where(l => l.Contains(" failed: ", StringComparison.Ordinal)).ToArray();
        Assert.True(failures.Length == 0, string.Join(Environment.NewLine, failures));
    }

    /// <summary>Enemies alive now, by their template slot.</summary>
    public SpawnedEnemy[] Enemies() =>
        [.. EngineObject.FindObjectsOfType<SpawnedEnemy>().Where(e => e.GetComponent<SoldierHealth>() is not { IsDead: true })];

    /// <summary>A lethal hit on <paramref name="enemy"/>: its health runs the kill report.</summary>
    public static void Kill(SpawnedEnemy enemy) => enemy.GetComponent<SoldierHealth>()!.TakeDamage(LethalHit);

    /// <summary>Kills one live enemy other than the boss.</summary>
    public void KillOne() => Kill(Enemies().First(e => e.Slot < BossSlot));

    /// <summary>Kills one enemy, sending a wave first when none is out (as an intro cutscene would).</summary>
    public void KillNext()
    {
        // Enemies finds only active, living ones, so copies still switched off do not count as a
        // wave. That makes the first call send one by hand if the timed wave has not come yet. If
        // the handler has nothing left to send, First in KillOne throws.
        if (!Enemies().Any(e => e.Slot < BossSlot))
        {
            Handler.SpawnEnemy();
        }

        KillOne();
    }

    /// <summary>
    /// First throws while the boss is not out, so wait for its arrival before calling this.
    /// </summary>
    public void KillBoss() => Kill(Enemies().First(e => e.Slot == BossSlot));

    /// <summary>A headshot banner that hides itself after 1.5 s.</summary>
    public void AddHeadshotBanner()
    {
        var banner = Hidden("Headshot");
        banner.AddComponent<TimedBanner>().showTime = 1.5f;
        GM.headshot = banner;
    }

    /// <summary>The streak message (ends the streak when it hides) and the two single-kill banners.</summary>
    public void AddStreakBanners()
    {
        var message = Hidden("Streak");
        message.AddComponent<TimedBanner>().showTime = 1.5f;
        message.AddComponent<DoubleKillTMHandler>();
        GM.doubleKillTM = message.AddComponent<Text>();
        GM.normalKillTM = Hidden("Kill");
        GM.criticalKill = Hidden("Critical kill");
    }

    /// <summary>
    /// Rounds up to whole frames, so at least the asked time is stepped: 0.51 s at 60 frames a
    /// second is 30.6, hence 31 frames. Under slow motion the game clock moves less than this.
    /// </summary>
    public void Seconds(float seconds) => T.Step((int)Math.Ceiling(seconds / T.FrameStep));

    /// <summary>
    /// The object comes back switched off, so callers can add components and set their fields
    /// before it is first switched on.
    /// </summary>
    private static GameObject Hidden(string name, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null)
        {
            go.Transform.SetParent(parent, false);
        }

        go.SetActive(false);
        return go;
    }

    private static GameObject EnemyTemplate(string name, int slot)
    {
        var template = Template.Create(name);
        template.AddComponent<SpawnedEnemy>().Slot = slot;
        var health = template.AddComponent<SoldierHealth>();
        // Keeps the mission from changing the health, so a rig enemy has the same 100 in mission
        // index 3 as in 0.
        health.useMissionDifficulty = false;
        template.AddComponent<AIWrapperScript>().isBoss = slot == BossSlot;
        return template;
    }

    /// <summary>
    /// Objects are built before those that take a reference to them. The game manager comes last
    /// because it needs the templates, player, placement, counter and cutscene.
    /// </summary>
    private void BuildScene()
    {
        Templates = [.. Enumerable.Range(0, SlotCount).Select(i => EnemyTemplate("Enemy " + i, i))];
        MiniBoss = EnemyTemplate("Mini-boss", MiniBossSlot);
        Boss = EnemyTemplate("Boss", BossSlot);

        var ui = new GameObject("UI");
        Ui = ui.AddComponent<GP_UIManagerScript>();
        Screens = [Hidden("Pause"), Hidden("Mission complete"), Hidden("Mission failed")];
        Ui.Screens = Screens;
        VictoryTag = Hidden("Victory tag");
        Ui.soloVictoryTag = VictoryTag;

        if (Setup.RealPlayer)
        {
            var floor = new GameObject("Floor");
            // The box is 1 high and centred at -0.5, so its top lies at y = 0, where the player is
            // placed.
            floor.Transform.Position = new Vector3(0, -0.5f, 0);
            floor.AddComponent<BoxCollider>().Size = new Vector3(300, 1, 300);
            PlayerRig = PlayerRigBuilder.Build(Vector3.Zero, 0);
            Player = PlayerRig.Root;
            Ui.rotCameraX = PlayerRig.HorizontalLook;
            Ui.rotCameraY = PlayerRig.VerticalLook;
        }
        else
        {
            Player = new GameObject("Player") { Tag = "Player" };
        }

        var slowMotion = new GameObject("Slow motion");
        SlowMotion = slowMotion.AddComponent<SlomoTimeManagerScript>();
        SlowMotion.UIM = Ui;
        SlowMotion.player = Player;

        Story = new GameObject("Story").AddComponent<StoryMode_handler>();
        Flag = Hidden("Flag");
        Story.Flag = Flag;

        // Starts switched off, which lets a test see whether the game manager switched it on.
        Placement = Hidden("Placement");
        Handler = Placement.AddComponent<EpisodeModeHandler>();
        PlayerSpawns = new GameObject("Player spawns");
        PlayerSpawns.Transform.SetParent(Placement.Transform, false);
        for (var i = 0; i < Setup.PlayerSpawns; i++)
        {
            var point = new GameObject("Player spawn " + i);
            point.Transform.SetParent(PlayerSpawns.Transform, false);
            // Three points lie at x = 0, 10 and 20, while the fallback points run along z from
            // 100, so a position alone tells which point was used.
            point.Transform.Position = new Vector3(i * 10f, 0f, 0f);
        }

        FallbackSpawns = new GameObject("Fallback spawns");
        FallbackSpawns.Transform.SetParent(Placement.Transform, false);
        for (var i = 0; i < Setup.FallbackSpawns; i++)
        {
            var point = new GameObject("Fallback " + i);
            point.Transform.SetParent(FallbackSpawns.Transform, false);
            point.Transform.Position = new Vector3(0f, 0f, 100f + (i * 10f));
        }

        Handler.PSpawnHolder = PlayerSpawns;
        Handler.SSpawnHolder = FallbackSpawns;

        var hud = new GameObject("HUD");
        EnemiesCounter = hud.CreateChild("Enemies").AddComponent<Text>();
        CounterHolder = hud.AddComponent<CanvasGroup>();
        BossRig = Hidden("Boss cutscene");
        // The clip lasts 0.2 s and calls its event by method name at 0.1 s. Using nameof ties that
        // name to the BossCutSceneHandler added next, so a rename carries over.
        BossRig.AddComponent<Engine.Animation.Animation>().Clip = new Engine.Animation.AnimationClip("Boss arrival", 0.2f).AddEvent(0.1f, nameof(BossCutSceneHandler.EnableFadeIn));
        BossRig.AddComponent<BossCutSceneHandler>();

        var gm = new GameObject("Game manager");
        GM = gm.AddComponent<GameManagerScript>();
        GM.Enemies = Templates;
        GM.miniBossModel = MiniBoss;
        GM.bossAIModel = Boss;
        GM.player = Player;
        GM.playerRotator = PlayerRig?.HorizontalLook;
        // Five places, one for each episode index, with only the selected one filled: Episode = 3
        // gives null, null, null, Placement, null. An index outside 0 to 4 would leave no
        // placement at all.
        GM.missionPlacementHolder = [.. Enumerable.Range(0, 5).Select(e => e == Setup.Episode ? Placement : null)];
        GM.enemiesCounter = EnemiesCounter;
        GM.enemyCounterHolder = CounterHolder;
        GM.missionCounter = hud.CreateChild("Mission").AddComponent<Text>();
        GM.CutSceneData = BossRig;
    }
}
