using System.Numerics;
using Blackline.Content.Levels;
using Blackline.Content.Scenes.Hud;
using Blackline.Content.Sounds;
using Blackline.Content.Tables.Soldiers;
using Blackline.Content.Templates;
using Blackline.Content.Templates.Player;
using Blackline.Content.Templates.Soldiers;
using Blackline.Engine;
using Blackline.Engine.Physics;
using Blackline.Engine.Rendering;
using Blackline.Engine.Scenes;
using Blackline.Engine.UI;
using Blackline.Game;
using Blackline.Game.Autoplay;
using Blackline.Game.Mission;
using Blackline.Game.State;
using Blackline.Game.Story;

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
        new GameObject("Story handler").AddComponent<StoryMode_handler>();
        var slowMotion = new GameObject("Slow motion").AddComponent<SlomoTimeManagerScript>();
        var hud = HudBuilder.Build(slowMotion);
        var rig = PlayerRigBuilder.Build(Vector3.Zero, 0f, hud.Player);
        rig.MainCamera.BackgroundColor = Sky;
        rig.Root.AddComponent<EnemySpawningPointDetector>();
        HudBuilder.Attach(hud, rig);
        MiniMapBuilder.Build(hud.EnemiesCounter.GetComponentInParent<Canvas>() ?? throw new InvalidOperationException("the HUD has no canvas"), rig);
        slowMotion.UIM = hud.Manager;
        slowMotion.player = rig.Root;

        var placements = new GameObject("Mission placements");
        var holders = new GameObject?[EpisodeScene.Names.Count];
        var bossPoints = new Transform?[EpisodeScene.Names.Count];
        for (var episode = 0; episode < holders.Length; episode++)
        {
            var placement = Placement(LevelFile.Load(EpisodeScene.LevelName(episode)), placements.Transform);
            holders[episode] = placement.Root;
            bossPoints[episode] = placement.SSpawnHolder.Transform.GetChild(0);
        }

        var bossRig = new GameObject("Boss cutscene");
        bossRig.SetActive(false);
        var arrival = bossRig.AddComponent<BossArrivalScript>();
        arrival.bossIsComingTag = hud.BossComing;
        arrival.rootObj = BossDrone.Build(bossRig.Transform);

        var (pickHolder, pickUp) = WeaponPickUp();
        var gm = new GameObject("Game manager").AddComponent<GameManagerScript>();
        var coins = CoinBurst.Build();
        gm.Enemies = SoldierTemplates.Enemies(coins);
        gm.miniBossModel = SoldierTemplates.MiniBoss(coins);
        gm.bossAIModel = SoldierTemplates.Boss(coins);
        gm.FemaleCompanion = [SoldierTemplates.Companion()];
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

        if (AutoplayDriver.Requested)
        {
            new GameObject("Autoplay").AddComponent<AutoplayDriver>();
        }
    }

    /// <summary>The soldiers and the pick-up carry their minimap markers into every copy made of them.</summary>
    private static void MapMarkers(GameManagerScript gm)
    {
        foreach (var enemy in gm.Enemies.Append(gm.miniBossModel).Append(gm.bossAIModel))
        {
            if (enemy is not null)
            {
                MiniMapBuilder.Marker(enemy, MiniMapBuilder.EnemyColor);
            }
        }

        foreach (var companion in gm.FemaleCompanion)
        {
            if (companion is not null)
            {
                MiniMapBuilder.Marker(companion, MiniMapBuilder.CompanionColor);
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
    private static Placement Placement(LevelData level, Transform parent)
    {
        var placement = PlacementBuilder.Build(level, parent);
        var handler = placement.Root.AddComponent<EpisodeModeHandler>();
        var stragglers = placement.Root.AddComponent<StragglerWatch>();
        stragglers.lastEnemies = SoldierTuningFile.Current.LastEnemies;
        stragglers.lastEnemiesComeAfter = SoldierTuningFile.Current.LastEnemiesComeAfter;
        handler.PSpawnHolder = placement.PSpawnHolder;
        handler.SSpawnHolder = placement.SSpawnHolder;
        placement.ResetVolume.AddComponent<PlayerResetPositionScript>();
        return placement;
    }

    /// <summary>The ammunition box a killed enemy leaves: an olive case with a yellow band and a trigger to walk into.</summary>
    private static (GameObject Holder, GameObject PickUp) WeaponPickUp()
    {
        var holder = new GameObject("Weapon pick-up holder");
        var pickUp = holder.CreateChild("Weapon pick-up");
        var trigger = pickUp.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(1.2f, 1.2f, 1.2f);
        trigger.Center = new Vector3(0f, 0.6f, 0f);
        pickUp.AddComponent<AmmoPickUp>();
        var box = new MeshBuilder()
            .Add(Primitives.Cube, new Vector3(0f, 0.17f, 0f), new Vector3(0.6f, 0.32f, 0.36f), Color.FromHex("#59663D"))
            .Add(Primitives.Cube, new Vector3(0f, 0.2f, 0f), new Vector3(0.62f, 0.06f, 0.38f), Color.FromHex("#E3B93A"))
            .Build("Ammunition box");
        pickUp.AddComponent<MeshFilter>().Mesh = box;
        pickUp.AddComponent<MeshRenderer>().Material = new Material(Color.White) { Name = "Pick-up" };
        MiniMapBuilder.Marker(pickUp, MiniMapBuilder.PickUpColor).Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        pickUp.SetActive(false);
        return (holder, pickUp);
    }
}
