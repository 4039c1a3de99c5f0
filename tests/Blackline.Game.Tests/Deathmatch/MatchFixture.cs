/*
 * Sets up the match that the deathmatch tests share and checks its log at the end. The constructor
 * enters a test world, fills the holder's rosters, wires the manager while its object is inactive,
 * then activates it and steps one frame, so a test starts with a running match. Tests move time
 * with Seconds and act through the exposed objects. Dispose leaves the world and fails the test if
 * the log holds a failure line.
 */
using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.Deathmatch;
using Blackline.Game.Mission;
using Blackline.Game.Player;
using Blackline.Game.State;

namespace Blackline.Game.Tests.Deathmatch;

/// <summary>
/// A team match without a battleground: the session holder with two rosters, the mission manager in mode 1, and the
/// match manager wired to labels, bars, banners, a kill feed and a player whose gun carries record 1. The world is
/// entered until disposed.
/// </summary>
internal sealed class MatchFixture : IDisposable
{
    private readonly WorldScope _scope;

    /// <summary>
    /// The before callback runs when all is wired but the manager is not yet active, which is the
    /// place for objects that must exist at its start. It receives this fixture with its properties
    /// set.
    /// </summary>
    public MatchFixture(int blue = 5, int red = 5, Action<MatchFixture>? before = null)
    {
        T = new TestWorld();
        // A plain menu is registered so that a load of that scene has something to build.
        T.Catalogue.Register(SceneNames.MainMenu, _ => new GameObject("Menu"));
        _scope = T.Enter();
        Holder = new GameObject("Holder").AddComponent<MMDataPersistenceHolderScript>();
        Holder.selectedMode = PlayModes.TeamMatch;
        for (var i = 0; i < blue; i++)
        {
            // Slot 1 is the player's, so with the default five the blue names run "Blue 0", "Me",
            // "Blue 2" and on. A blue count below two leaves the player out.
            Holder.TeamBlueNames.Add(i == DTMManagerScript.PlayerRecord ? "Me" : "Blue " + i);
        }

        for (var i = 0; i < red; i++)
        {
            Holder.TeamRedNames.Add("Red " + i);
        }

        GM = new GameObject("Game manager").AddComponent<GameManagerScript>();
        Player = new GameObject("Player");
        Fire = Player.CreateChild("Gun").AddComponent<raycastfire>();
        Fire.playerID = DTMManagerScript.PlayerRecord;
        GM.player = Player;

        var root = new GameObject("Match");
        // Inactive while the fields are filled, otherwise the manager would start with missing
        // labels and rosters.
        root.SetActive(false);
        Manager = root.AddComponent<DTMManagerScript>();
        Manager.OwnPlayer = Player;
        Manager.teamAT = Label("A score");
        Manager.teamBT = Label("B score");
        Manager.teamAResultBar = new GameObject("A bar").AddComponent<Image>();
        Manager.teamBResultBar = new GameObject("B bar").AddComponent<Image>();
        Manager.statusTag = Label("Status");
        Manager.victoryTAG = Hidden("Victory");
        Manager.defeatTAG = Hidden("Defeat");
        Manager.victoryTag = Label("Victory word");
        Manager.teamLogos = [Hidden("Blue logo"), Hidden("Red logo")];
        Feed = new GameObject("Feed").AddComponent<KillGuiHandler>();
        Feed.killHolder = [Hidden("Row 0"), Hidden("Row 1"), Hidden("Row 2")];
        Feed.killBy = [Label("By 0"), Label("By 1"), Label("By 2")];
        Feed.killPerson = [Label("Victim 0"), Label("Victim 1"), Label("Victim 2")];
        Manager.killFeed = Feed;
        before?.Invoke(this);
        root.SetActive(true);
        // One frame lets the manager finish starting, so tests begin one frame into the match.
        T.Step();
    }

    public TestWorld T { get; }

    public MMDataPersistenceHolderScript Holder { get; }

    public GameManagerScript GM { get; }

    public GameObject Player { get; }

    public raycastfire Fire { get; }

    public DTMManagerScript Manager { get; }

    public KillGuiHandler Feed { get; }

    public static Text Label(string name) => new GameObject(name).AddComponent<Text>();

    public static GameObject Hidden(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    /// <summary>Steps game time: whole frames of the test world's step.</summary>
    public void Seconds(float seconds) => T.Step((int)Math.Ceiling(seconds / T.FrameStep));

    public void Dispose()
    {
        _scope.Dispose();
        // A failure that the world only wrote to its log would otherwise go unseen. Here it fails
        // the test, with the logged lines as the message.
        var failures = T.Log.Lines.Where(l => l.Contains(" failed: ", StringComparison.Ordinal)).ToArray();
        Assert.True(failures.Length == 0, string.Join(Environment.NewLine, failures));
    }
}
