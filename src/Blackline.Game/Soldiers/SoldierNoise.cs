using System.Numerics;
using Blackline.Engine;

namespace Blackline.Game.Soldiers;

/// <summary>Gunfire that soldiers hear: the player's guns and the soldiers' own raise it at the muzzle.</summary>
public static class SoldierNoise
{
    /// <summary>A shot at <paramref name="position"/> by a member of <paramref name="teamID"/> (the player is team 0).</summary>
    public static void Raise(Vector3 position, int teamID = SoldierSystem.PlayerTeam, float loudness = 1f) =>
        World.Current.GetSystem<SoldierSystem>().RaiseNoise(position, teamID, loudness);
}
