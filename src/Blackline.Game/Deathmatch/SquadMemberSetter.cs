using Blackline.Engine;
using Blackline.Game.Soldiers;

namespace Blackline.Game.Deathmatch;

/// <summary>Hands a squad's members to its captain when the scene starts: each follows it in its own formation place.</summary>
public sealed class SquadMemberSetter : Component
{
    public SoldierAI? captain;

    public SquadFollower?[] squadMembers = [];

    protected override void Awake()
    {
        for (var i = 0; i < squadMembers.Length; i++)
        {
            if (squadMembers[i] is { } member)
            {
                member.leader = captain;
                member.slot = i;
            }
        }
    }
}
