/*
 * Copies both teams' kill counts from the match manager into the labels on enable only, so kills
 * scored while it stays enabled do not appear here.
 */
using Blackline.Engine;
using Blackline.Engine.UI;

namespace Blackline.Game.Deathmatch;

/// <summary>Two labels with the team scores, written when shown.</summary>
public sealed class MultiplayerResultDesplayer : Component
{
    public Text? teamATM;

    public Text? teamBTM;

    protected override void OnEnable()
    {
        var match = DTMManagerScript.Instance;
        // Without a live match manager, both labels keep their previous text.
        if (!Alive(match))
        {
            return;
        }

        if (teamATM is not null)
        {
            teamATM.Value = NumberText.Of(match!.TeamAKills);
        }

        if (teamBTM is not null)
        {
            teamBTM.Value = NumberText.Of(match!.TeamBKills);
        }
    }
}
