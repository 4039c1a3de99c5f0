using System.Numerics;
using Blackline.Content.Tables;
using Blackline.Content.Tables.Soldiers;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game.Deathmatch;
using Blackline.Game.Mission;
using Blackline.Game.Soldiers;

namespace Blackline.Content.Templates.Soldiers;

/// <summary>
/// The soldiers of a team match: five red bots that hunt the player and the companions, and the blue companions
/// that follow the player in formation, fight red on sight and wear their name over their heads.
/// </summary>
public static class MatchSoldiers
{
    public const string NameTagName = "Name tag";

    // A companion runs as fast whatever its kind.
    private const float CompanionRunSpeed = 4.2f;

    /// <summary>The bots' kinds by bot id.</summary>
    public static readonly SoldierKind[] BotKinds = [SoldierKind.Assault, SoldierKind.Shotgun, SoldierKind.Assault, SoldierKind.Rifle, SoldierKind.Heavy];

    private static readonly Color BlueTag = Color.FromHex("#6EC3FF");

    // Red's kit, one shade per bot id, so a bot reads as red across the field as a companion reads as blue; the
    // missions' palettes are khaki, grey and black with only a red mark.
    private static readonly SoldierPalette[] RedKits =
    [
        RedKit("Red rifleman", "#8C2F28", "#5C1E19"),
        RedKit("Red breacher", "#7A2C2A", "#3E1A19"),
        RedKit("Red rifleman 2", "#963328", "#5E2119"),
        RedKit("Red marksman", "#A03C2C", "#5E2419"),
        RedKit("Red gunner", "#6A201C", "#33100E"),
    ];

    /// <summary>The five bot templates by bot id (0 to 4).</summary>
    public static GameObject[] Bots()
    {
        var tuning = SoldierTuningFile.Current.MatchBots;
        var bots = new GameObject[BotKinds.Length];
        for (var id = 0; id < bots.Length; id++)
        {
            var bot = SoldierTemplates.Build(BotKinds[id] with { Palette = RedKits[id % RedKits.Length] }, SoldierTemplates.EnemyTeam, w => w.isSolo = false);
            bot.Name = "Team B bot " + (id + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            bot.AddComponent<TDM_EnemyController>().companionID = id;
            var health = bot.GetComponent<SoldierHealth>()!;
            health.health = tuning.Health;
            health.useMissionDifficulty = false;
            var ai = bot.GetComponent<SoldierAI>()!;
            ai.idleBehaviour = IdleBehaviour.Search;
            ai.useMissionDifficulty = false;
            ai.reactionTime = tuning.ReactionTime;
            ai.aimSpread = tuning.Spread;
            ai.fireRateScale = tuning.FireRateScale;
            ai.damageScale = tuning.DamageScale;
            bots[id] = bot;
        }

        return bots;
    }

    /// <summary>
    /// Team A's companions by team A id (slot 1 is the player's and stays empty): the chosen companion leads the
    /// slots, the rest of the roster fills the others.
    /// </summary>
    public static GameObject?[] Companions(int chosen)
    {
        var kinds = CompanionTable.All;
        var members = new GameObject?[MatchRoster.TeamSize];
        var next = 0;
        for (var id = 0; id < members.Length; id++)
        {
            if (id == MatchRoster.OwnSlot)
            {
                continue;
            }

            var kind = id == 0 ? kinds[Math.Clamp(chosen, 0, kinds.Count - 1)] : kinds[(chosen + 1 + next++) % kinds.Count];
            members[id] = Companion(kind, id, IdleBehaviour.Follow, formationSlot: id == 0 ? 0 : id - 1);
        }

        return members;
    }

    /// <summary>The companion a mission calls in, by companion id: its kind's look and stats, following the player.</summary>
    public static GameObject?[] MissionCompanions() =>
        [.. CompanionTable.All.Select((kind, id) => Companion(kind, id, IdleBehaviour.Follow, formationSlot: 0, missionCompanion: true))];

    /// <summary>One companion of <paramref name="kind"/>: blue, following the player, with its stats made into the soldier.</summary>
    public static GameObject Companion(CompanionKind kind, int id, IdleBehaviour idle, int formationSlot, bool missionCompanion = false)
    {
        var stats = SoldierTuningFile.Current.Companions;
        var soldier = new SoldierKind(kind.Name, kind.Palette, kind.Gun, 1f, kind.Helmet, OwnHealth: stats.FullHealth * kind.Health, OwnRunSpeed: CompanionRunSpeed);
        var root = SoldierTemplates.Build(soldier, SoldierSystem.PlayerTeam, w =>
        {
            w.isSolo = false;
            w.isFCompanion = missionCompanion;
        });
        var health = root.GetComponent<SoldierHealth>()!;
        health.useMissionDifficulty = false;
        var ai = root.GetComponent<SoldierAI>()!;
        ai.idleBehaviour = idle;
        ai.useMissionDifficulty = false;
        ai.reactionTime = stats.ReactionTime.At(kind.Accuracy);
        ai.aimSpread = stats.Spread.At(kind.Accuracy);
        ai.fireRateScale = stats.FireRateScale.At(kind.FireRate);
        ai.damageScale = stats.DamageScale.At(kind.Damage);

        root.AddComponent<SquadFollower>().slot = formationSlot;
        if (!missionCompanion)
        {
            var mate = root.AddComponent<PlayerCompanionHandlerScript>();
            mate.companionID = id;
            mate.companionName = NameTag(root, kind.Name);
        }

        return root;
    }

    private static SoldierPalette RedKit(string name, string uniform, string armour) =>
        new(name, Color.FromHex(uniform), Color.FromHex(armour), Color.FromHex("#C99A74"), Color.FromHex("#1E1412"), Color.FromHex("#FF4B3E"));

    /// <summary>The name over a companion's head, always shown and turned to the view.</summary>
    private static Text NameTag(GameObject soldier, string name)
    {
        var holder = soldier.CreateChild(NameTagName);
        holder.Transform.LocalPosition = new Vector3(0f, 2.45f, 0f);
        holder.Transform.LocalScale = new Vector3(0.01f);
        var canvas = holder.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.RectTransform.SizeDelta = new Vector2(160f, 24f);
        var label = holder.CreateChild("Name").AddComponent<Text>();
        label.Value = name;
        label.FontSize = 16;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = BlueTag;
        label.Outline = true;
        label.RectTransform.Stretch();
        return label;
    }
}
