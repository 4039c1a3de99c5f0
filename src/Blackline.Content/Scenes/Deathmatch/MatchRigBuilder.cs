/*
 * Assembles the team match for the gameplay scene and hands it to the game manager. Build makes
 * the match manager on a root that is off from the start, collects the HUD groups, builds the HUD
 * and the soldier templates, and connects them. Placement then turns each battleground's level
 * data into a spawner with two sets of spawn points, made by Points. The templates and the player
 * pool are created once and shared by all placements. The game manager gets its two references at
 * the very end, after each level has loaded and passed its check.
 */
using Blackline.Content.Levels;
using Blackline.Content.Scenes.Controller;
using Blackline.Content.Scenes.Hud;
using Blackline.Content.Tables;
using Blackline.Content.Templates.Player;
using Blackline.Content.Templates.Soldiers;
using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.Deathmatch;
using Blackline.Game.Mission;
using Blackline.Game.State;

namespace Blackline.Content.Scenes.Deathmatch;

/// <summary>
/// The team match in the gameplay scene, switched off until the mission manager arms it in mode 1: the match
/// manager with its HUD and result table, the bot and companion templates, and one placement per battleground
/// holding that battleground's spawner and team spawn points.
/// </summary>
internal static class MatchRigBuilder
{
    /// <summary>The player's health in a match; soldiers' guns hit as hard as in a mission.</summary>
    public const float PlayerHealth = 1000f;

    private const string PlayerNameLabel = "Player name";

    public static void Build(GameManagerScript gm, InGameHud hud, PlayerRig rig)
    {
        var root = new GameObject("Team match");
        // Switched off before any component is added, so the manager has all its fields set by the
        // time the root is first turned on.
        root.SetActive(false);
        var manager = root.AddComponent<DTMManagerScript>();
        var groups = new List<CanvasGroup>();
        foreach (var part in new[] { hud.PlayerGroup, hud.Manager.PlayControls.controllerUI.LastOrDefault() })
        {
            // A part that is null or has no CanvasGroup is skipped, so the list can hold two, one
            // or no groups. An empty controllerUI gives null through LastOrDefault and ends here
            // too.
            if (part?.GetComponent<CanvasGroup>() is { } group)
            {
                groups.Add(group);
            }
        }

        var view = MatchHudView.Build(root.Transform, groups);
        var bots = MatchSoldiers.Bots();
        // The 4 is used when no companion choice has been saved.
        var companions = MatchSoldiers.Companions(Prefs.GetInt(PrefKeys.IsSelectedFemaleCompanion, 4));
        foreach (var bot in bots)
        {
            MiniMapBuilder.Marker(bot, MiniMapBuilder.EnemyMarker);
        }

        foreach (var mate in companions)
        {
            // The companion array can have empty places. They are kept for the manager but get no
            // map marker.
            if (mate is not null)
            {
                MiniMapBuilder.Marker(mate, MiniMapBuilder.CompanionMarker);
            }
        }

        manager.OwnPlayer = rig.Root;
        manager.playerHealth = PlayerHealth;
        manager.TDMEnemies = bots;
        manager.companionMembers = companions;
        manager.teamAT = view.TeamAScore;
        manager.teamBT = view.TeamBScore;
        manager.teamAResultBar = view.TeamABar;
        manager.teamBResultBar = view.TeamBBar;
        manager.statusTag = view.Status;
        manager.teamLogos = view.Logos;
        manager.invincibleObj = view.Shield;
        manager.victoryTAG = view.Victory.GameObject;
        manager.defeatTAG = view.Defeat.GameObject;
        manager.victoryTag = view.VictoryWord;
        manager.damageScreen = hud.Player.DamageScreen;
        manager.mainCanvas = view.Canvas;
        manager.killFeed = view.Feed;
        manager.spawnCountDown = view.CountDown;
        // The call sign beside the health would sit under the score bar; the rosters carry the names in a match.
        manager.objToDisable = [hud.MissionGroup, Descendant(hud.PlayerGroup.Transform, PlayerNameLabel)];
        // The result table was built inside the HUD, before it could know the manager, so the link
        // back is made here.
        view.Result.dtmManager = manager;

        var placements = new GameObject("Team match placements");
        var holders = new GameObject?[BattlegroundScene.Names.Count];
        // The spawners get the companions without gaps: from a, null, b the manager holds three
        // entries and the spawners two, so an index in one array is not valid in the other.
        var slots = companions.Where(c => c is not null).ToArray();
        var pool = BotRoster.Players();
        for (var b = 0; b < holders.Length; b++)
        {
            // Index b picks the name, the level and the holder alike, so the holders follow the
            // order of BattlegroundScene.Names.
            holders[b] = Placement(LevelFile.Load(BattlegroundScene.LevelName(b)), placements.Transform, slots, bots, pool);
        }

        gm.TDMManager = root;
        gm.TDMEnvDataHolde = holders;
    }

    /// <summary>
    /// Makes one battleground's placement, switched off so that it can be turned on alone. One
    /// spawn point per team is enough to pass the check; with none the exception leaves Build
    /// before the game manager receives anything.
    /// </summary>
    private static GameObject Placement(LevelData level, Transform parent, GameObject?[] companions, GameObject[] bots, PlayerInfo[] pool)
    {
        var root = new GameObject($"Team match placement {level.Name}");
        root.SetActive(false);
        root.Transform.SetParent(parent, false);
        var spawner = root.AddComponent<TDMGamePlayHnadlerScript>();
        spawner.teamAPlayerPos = Points(root, level, MatchSide.A);
        spawner.teamBPlayerPos = Points(root, level, MatchSide.B);
        if (spawner.teamAPlayerPos.Length == 0 || spawner.teamBPlayerPos.Length == 0)
        {
            throw new LevelFormatException($"{level.Name}: a battleground needs team spawns for both teams");
        }

        spawner.playerCompanion = companions;
        spawner.teamBCompanion = bots;
        spawner.BOTS = pool;
        return root;
    }

    /// <summary>
    /// Searches depth first, testing the root itself before its children, and returns the first
    /// match in child order, or null when no object has the name.
    /// </summary>
    private static GameObject? Descendant(Transform root, string name)
    {
        if (root.Name == name)
        {
            return root.GameObject;
        }

        for (var i = 0; i < root.ChildCount; i++)
        {
            if (Descendant(root.GetChild(i), name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Creates a child for each of the side's spawns, in the order the level lists them, and
    /// returns their transforms. A side without spawns gives an empty array, which Placement
    /// rejects.
    /// </summary>
    private static Transform?[] Points(GameObject root, LevelData level, MatchSide side)
    {
        var holder = root.CreateChild(side == MatchSide.A ? "Team A spawns" : "Team B spawns");
        var points = new List<Transform?>();
        foreach (var spawn in level.Of<TeamSpawnElement>().Where(s => s.Team == side))
        {
            // The number counts the named points as well: if the first spawn has a name and the
            // second has none, the second becomes "Team A spawns 2".
            var point = holder.CreateChild(spawn.Name ?? $"{holder.Name} {points.Count + 1}");
            point.Transform.SetPositionAndRotation(spawn.Position, EulerMath.FromEuler(0f, spawn.Yaw, 0f));
            points.Add(point.Transform);
        }

        return [.. points];
    }
}
