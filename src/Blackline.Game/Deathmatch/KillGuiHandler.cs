using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;

namespace Blackline.Game.Deathmatch;

/// <summary>The kill feed: three rows of killer, weapon and victim; the rows hide themselves after a while.</summary>
public sealed class KillGuiHandler : Component
{
    public GameObject?[] killHolder = [];

    public Text?[] killBy = [];

    public Text?[] killPerson = [];

    public Image?[] gunsVectorImage = [];

    public Sprite?[] gunsVector = [];

    /// <summary>Name colours by team id (team A, team B); without them the rows keep the colours they were built with.</summary>
    public Color[] teamColors = [];

    /// <summary>The row a new line goes to: the first hidden one, or row 0 when all are shown.</summary>
    public int NextRow()
    {
        for (var i = 0; i < killHolder.Length; i++)
        {
            if (killHolder[i] is { ActiveSelf: false })
            {
                return i;
            }
        }

        return 0;
    }

    /// <summary>One feed line; the weapon icon is drawn from the pool (<paramref name="gunID"/> is not used).</summary>
    public void ShowKIllSlide(string killBy, string killPerson, int gunID)
    {
        _ = gunID;
        var row = NextRow();
        if (row >= killHolder.Length)
        {
            return;
        }

        if (At(this.killBy, row) is { } killer)
        {
            killer.Value = killBy;
        }

        if (At(this.killPerson, row) is { } victim)
        {
            victim.Value = killPerson;
        }

        if (At(gunsVectorImage, row) is { } icon && gunsVector.Length > 0)
        {
            icon.Sprite = gunsVector[Rng.Below(gunsVector.Length)];
        }

        killHolder[row]?.SetActive(true);
    }

    /// <summary>
    /// One feed line whose names wear their sides' colours: the killer's team's, and the other team's for the
    /// victim, so a red kill of a blue player reads red on the left.
    /// </summary>
    public void ShowKillLine(string killBy, string killPerson, int killerTeam)
    {
        var row = NextRow();
        ShowKIllSlide(killBy, killPerson, 0);
        Tint(At(this.killBy, row), killerTeam);
        Tint(At(this.killPerson, row), killerTeam == Teams.Player ? Teams.Opponents : Teams.Player);
    }

    private void Tint(Text? label, int team)
    {
        if (label is not null && team >= 0 && team < teamColors.Length)
        {
            label.Color = teamColors[team];
        }
    }

    private static T? At<T>(T?[] items, int i)
        where T : class => i < items.Length ? items[i] : null;
}
