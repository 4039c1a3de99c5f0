using System.Numerics;
using Blackline.Content.Levels;
using Blackline.Content.Scenes.Deathmatch;
using Blackline.Content.Scenes.Hud;
using Blackline.Content.Sounds;
using Blackline.Content.Tables.Soldiers;
using Blackline.Content.Templates;
using Blackline.Content.Templates.Pickups;
using Blackline.Content.Templates.Player;
using Blackline.Content.Templates.Soldiers;
using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Engine.Audio;
using Blackline.Engine.Rendering;
using Blackline.Engine.Scenes;
using Blackline.Engine.UI;
using Blackline.Game;
using Blackline.Game.Autoplay;
using Blackline.Game.Mission;
using Blackline.Game.State;
using F_storyMode;

namespace Blackline.Content.Scenes.Controller;

/// <summary>
/// The gameplay scene every environment scene loads over itself: the session holder (for direct play), the sound
/// manager, the HUD, the player rig with its cameras, the mission placement of every episode, slow motion, the
/// story handler, the boss cutscene rig, the weapon pick-up and the mission manager that arms them.
/// </summary>
public static class ControllerScene
{
    public const string Name = EpisodeDataSpawner.ControllerScene;

    /// <summary>Mission numbers (0-based) whose completion offers item rewards 0 to 7.</summary>
    public static readonly int[] RewardMissions = [2, 4, 6, 8, 11, 14, 17, 20];

    private static readonly Color Sky = Color.FromHex("#86A9D2");

    public static void Build(Scene scene)
    {
        // Created in waking order: the holder and stored defaults first, the mission manager last, because its
        // creation arms the placement, which places the player and reads the selection.
        HandPlacedLevel(SessionHolder());
        SoundManagerObject.Create(GameSounds.Bank);
        StoryHandler();
        var slowMotion = new GameObject("Slow motion").AddComponent<SlomoTimeManagerScript>();
        var hud = HudBuilder.Build(slowMotion);
        var rig = PlayerRigBuilder.Build(Vector3.Zero, 0f, hud.Player);
        rig.MainCamera.BackgroundColor = Sky;
        rig.Root.AddComponent<EnemySpawningPointDetector>();
        HudBuilder.Attach(hud, rig);
        MiniMapBuilder.Build(hud.EnemiesCounter.GetComponentInParent<Canvas>() ?? throw new InvalidOperationException("the HUD has no canvas"), rig);
        StoryHudBuilder.Bars(hud);
        StoryHudBuilder.Cutscenes(hud);
        StoryHudBuilder.Distortion();
        slowMotion.UIM = hud.Manager;
        slowMotion.player = rig.Root;

        var placements = new GameObject("Mission placements");
        var holders = new GameObject?[EpisodeScene.Names.Count];
        var bossPoints = new Transform?[EpisodeScene.Names.Count];
        for (var episode = 0; episode < holders.Length; episode++)
        {
            var placement = Placement(LevelFile.Load(EpisodeScene.LevelName(episode)), placements.Transform, hud);
            holders[episode] = placement.Root;
            bossPoints[episode] = placement.SSpawnHolder.Transform.GetChild(0);
        }

        var bossRig = BossRig(hud);

        var (pickHolder, pickUp) = PickUpTemplates.Dropped();
        var gm = new GameObject("Game manager").AddComponent<GameManagerScript>();
        var coins = CoinBurst.Build();
        gm.Enemies = SoldierTemplates.Enemies(coins);
        gm.miniBossModel = SoldierTemplates.MiniBoss(coins);
        gm.bossAIModel = SoldierTemplates.Boss(coins);
        gm.FemaleCompanion = MatchSoldiers.MissionCompanions();
        MapMarkers(gm);
        gm.fCompanionSpawnPoint = rig.Root.Transform;
        gm.player = rig.Root;
        gm.playerHead = rig.Controller.head?.GameObject;
        gm.FPSPlayerData = [rig.Root, hud.PlayerGroup];
        gm.playerRotator = rig.HorizontalLook;
        gm.missionPlacementHolder = holders;
        gm.episodeModeUIData = [hud.MissionGroup];
        gm.missionCounter = hud.MissionCounter;
        gm.enemiesCounter = hud.EnemiesCounter;
        gm.enemyCounterHolder = hud.EnemyCounterHolder;
        gm.CutSceneData = bossRig;
        gm.cutSceneTransform = bossPoints;
        gm.headshot = hud.Headshot;
        gm.doubleKillTM = hud.DoubleKill;
        gm.normalKillTM = hud.NormalKill;
        gm.criticalKill = hud.CriticalKill;
        gm.parentPopupTransform = new GameObject("Combat text");
        gm.weaponPickHolder = pickHolder;
        gm.weaponPickUp = pickUp;
        gm.rewardLevelIDs = RewardMissions;
        gm.rewardedItemObj = hud.RewardItems;
        gm.rewardItemText = hud.RewardText;
        gm.rewardPanel = hud.RewardPanel;
        hud.RewardClaim.OnClick.AddBinding(gm, nameof(GameManagerScript.GiveMissionCompleteReward));
        MatchRigBuilder.Build(gm, hud, rig);
        CompanionCallInView.Build(hud.MissionGroup);

        if (AutoplayDriver.Requested)
        {
            new GameObject("Autoplay").AddComponent<AutoplayDriver>();
        }
        else if (MatchAutoplayDriver.Requested)
        {
            new GameObject("Autoplay").AddComponent<MatchAutoplayDriver>();
        }
    }

    /// <summary>The story handler, with the bomb's sounds and clocks; it wakes before the placements hand it their objectives.</summary>
    private static void StoryHandler()
    {
        var handler = new GameObject("Story handler").AddComponent<StoryMode_handler>();
        handler.beep = GameSounds.Get("bomb_beep");
        handler.plantingbomb = GameSounds.Get("bomb_planting");
        handler._diffuseBefore = StoryObjectiveBuilder.BombSeconds;
    }

    /// <summary>
    /// The boss cutscene: the drone flies in with its voice, the screen fades, and a second later the HUD is back,
    /// the banner is up and the boss comes two seconds after.
    /// </summary>
    private static GameObject BossRig(InGameHud hud)
    {
        var bossRig = new GameObject("Boss cutscene");
        bossRig.SetActive(false);
        var voice = bossRig.AddComponent<AudioSource>();
        voice.PlayOnAwake = false;
        voice.Clip = GameSounds.Get("stinger_0");
        var handler = bossRig.AddComponent<BossCutSceneHandler>();
        handler.bossIsComingTag = hud.BossComing;
        handler.rootObj = BossDrone.Build(bossRig.Transform);
        handler.fadeInEffect = StoryHudBuilder.Fade();
        handler.UI = [.. new[] { hud.PlayerGroup, hud.MissionGroup }.Select(g => g.GetComponent<CanvasGroup>()).OfType<CanvasGroup>()];
        var arrival = new AnimationClip("Boss arrival", BossArrivalSeconds)
            .AddEvent(0f, nameof(BossCutSceneHandler.PlayVO))
            .AddEvent(BossArrivalSeconds, nameof(BossCutSceneHandler.EnableFadeIn));
        bossRig.AddComponent<Animation>().Clip = arrival;
        return bossRig;
    }

    /// <summary>Seconds from the rig showing to the fade; a second later the drone goes and the banner is up.</summary>
    private const float BossArrivalSeconds = 0.3f;

    /// <summary>The soldiers and the pick-up carry their minimap markers into every copy made of them.</summary>
    private static void MapMarkers(GameManagerScript gm)
    {
        foreach (var enemy in gm.Enemies.Append(gm.miniBossModel).Append(gm.bossAIModel))
        {
            if (enemy is not null)
            {
                MiniMapBuilder.Marker(enemy, MiniMapBuilder.EnemyMarker);
            }
        }

        foreach (var companion in gm.FemaleCompanion)
        {
            if (companion is not null)
            {
                MiniMapBuilder.Marker(companion, MiniMapBuilder.CompanionMarker);
            }
        }
    }

    /// <summary>
    /// The session holder for direct play. A mission started from the menus already has the menus' holder, and a
    /// second one would end the story objective they chose as it wakes, so none is placed then.
    /// </summary>
    internal static MMDataPersistenceHolderScript SessionHolder()
    {
        if (MMDataPersistenceHolderScript.Instance is { IsDestroyed: false } menus)
        {
            return menus;
        }

        // The first-run defaults are written before the holder wakes.
        new GameObject("PlayerPrefsManager").AddComponent<PlayerPrefsManager>();
        return SessionHolderObject.Create();
    }

    /// <summary>
    /// An environment laid out by hand (the tutorial warehouse) places its own player and enemies: the mission
    /// manager is told so through the play mode before it wakes, and arms no episode placement.
    /// </summary>
    private static void HandPlacedLevel(MMDataPersistenceHolderScript holder)
    {
        if (EngineObject.FindObjectOfType<LevelPlacemenetManager>() is not null)
        {
            holder.selectedMode = PlayModes.EnvironmentLevels;
        }
    }

    /// <summary>An episode's holders and points, with the episode handler and the reset volume's component on them.</summary>
    private static Placement Placement(LevelData level, Transform parent, InGameHud hud)
    {
        var placement = PlacementBuilder.Build(level, parent);
        StoryObjectiveBuilder.Build(level, placement, hud);
        LevelEndBuilder.Build(level, placement, hud);
        var held = hud.HeldItem;
        if (PickUpTemplates.HeldItem(level, placement.Root.Transform, held.Button.GameObject, held.Filler, held.CarriedMark) is { } item)
        {
            held.Button.items = [.. held.Button.items, item];
        }

        var handler = placement.Root.AddComponent<EpisodeModeHandler>();
        var stragglers = placement.Root.AddComponent<StragglerWatch>();
        stragglers.lastEnemies = SoldierTuningFile.Current.LastEnemies;
        stragglers.lastEnemiesComeAfter = SoldierTuningFile.Current.LastEnemiesComeAfter;
        handler.PSpawnHolder = placement.PSpawnHolder;
        handler.SSpawnHolder = placement.SSpawnHolder;
        placement.ResetVolume.AddComponent<PlayerResetPositionScript>();
        return placement;
    }
}
