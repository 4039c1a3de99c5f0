/*
 * Checks the gun models at three levels: the slab mesh they can be shaped from, the muzzle point
 * of each soldier's gun, and the guns the soldier templates carry. The slab test proves its mesh
 * closed by counting directed edges, with Round making equal corners compare equal. The muzzle
 * test compares the firing point with the mesh bounds, where Z runs along the barrel. The last
 * test builds the templates in a TestWorld and holds each gun against its entry in FirearmTable.
 */
using System.Numerics;
using Blackline.Content.Templates.Guns;
using Blackline.Content.Templates.Player;
using Blackline.Content.Templates.Soldiers;
using Blackline.Game.Soldiers;
using Blackline.Engine.Rendering;

namespace Blackline.Game.Tests.Content;

public sealed class GunModelTests
{
    /// <summary>
    /// The second outline is the first rectangle walked the other way round, so the builder has to
    /// give outward faces for either winding. The third is a slanted five-cornered shape, and the
    /// last has no bevel at all.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 0.004f, new[] { 0f, 0f, 0.1f, 0f, 0.1f, 0.05f, 0f, 0.05f })]
    [InlineData(0.02f, 0.004f, new[] { 0f, 0f, 0f, 0.05f, 0.1f, 0.05f, 0.1f, 0f })]
    [InlineData(0.03f, 0.006f, new[] { 0f, 0f, -0.038f, 0f, -0.068f, -0.1f, -0.032f, -0.108f, -0.01f, -0.05f })]
    [InlineData(0.01f, 0f, new[] { 0f, 0f, 0.05f, 0f, 0.02f, 0.04f })]
    public void A_slab_is_closed_faces_outwards_and_spans_its_outline_and_width(float width, float bevel, float[] zy)
    {
        // The numbers come in pairs of Z and Y, so eight floats make four corners. The X of each
        // Vector2 is therefore the Z of the mesh, as the bounds checks below assume.
        var outline = Enumerable.Range(0, zy.Length / 2).Select(i => new Vector2(zy[2 * i], zy[(2 * i) + 1])).ToArray();
        var mesh = BevelledSlab.Build(outline, width, bevel, Color.White, Color.Gray);

        var v = mesh.Vertices.ToArray();
        var ix = mesh.Indices.ToArray();
        // The mean of the vertices lies inside a convex solid, so a normal pointing away from it
        // points outwards. This holds for the four outlines above, which are convex; a concave one
        // would need another test.
        var centre = v.Aggregate(Vector3.Zero, (a, b) => a + b) / v.Length;
        var edges = new Dictionary<(Vector3, Vector3), int>();
        for (var i = 0; i < ix.Length; i += 3)
        {
            // Corners are rounded before they become dictionary keys, so that vertices repeated
            // for separate faces match despite tiny float differences.
            var (a, b, c) = (Round(v[ix[i]]), Round(v[ix[i + 1]]), Round(v[ix[i + 2]]));
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), ((a + b + c) / 3f) - centre) > 0f, $"Triangle {i / 3} faces inwards.");
            foreach (var edge in (ReadOnlySpan<(Vector3, Vector3)>)[(a, b), (b, c), (c, a)])
            {
                edges[edge] = edges.GetValueOrDefault(edge) + 1;
            }
        }

        // Closed and consistently wound: every edge is walked once each way.
        Assert.All(edges, e => Assert.Equal(1, e.Value));
        // Two neighbouring triangles walk their shared edge in opposite directions, so a missing
        // reverse key means a hole or a flipped triangle.
        Assert.All(edges.Keys, e => Assert.True(edges.ContainsKey((e.Item2, e.Item1)), $"Edge {e} has no twin."));

        var bounds = mesh.Bounds;
        // The bevel has to cut into the slab and not add to it: the full width and the full
        // outline must remain.
        Assert.Equal(width, bounds.Max.X - bounds.Min.X, 4);
        Assert.Equal(outline.Min(p => p.X), bounds.Min.Z, 4);
        Assert.Equal(outline.Max(p => p.X), bounds.Max.Z, 4);
        Assert.Equal(outline.Min(p => p.Y), bounds.Min.Y, 4);
        Assert.Equal(outline.Max(p => p.Y), bounds.Max.Y, 4);
    }

    [Theory]
    [InlineData(SoldierGunKind.Pistol)]
    [InlineData(SoldierGunKind.Shotgun)]
    [InlineData(SoldierGunKind.Assault)]
    [InlineData(SoldierGunKind.Machinegun)]
    [InlineData(SoldierGunKind.Rifle)]
    [InlineData(SoldierGunKind.Minigun)]
    public void A_soldiers_gun_fires_from_the_end_of_its_barrel(SoldierGunKind kind)
    {
        var bounds = SoldierGunModels.For(kind).Bounds;
        var muzzle = SoldierGunModels.Muzzle(kind);
        Assert.InRange(muzzle.Z, bounds.Max.Z - 0.01f, bounds.Max.Z + 0.01f);
        Assert.InRange(muzzle.Y, bounds.Min.Y, bounds.Max.Y);
        Assert.InRange(muzzle.X, bounds.Min.X, bounds.Max.X);

        // Held by the grip at the origin: the gun lies ahead of the hand, not around it.
        Assert.True(bounds.Max.Z > 0.15f && bounds.Min.Z < 0f, $"{kind} spans {bounds.Min.Z:0.00}..{bounds.Max.Z:0.00} along the barrel.");
    }

    [Fact]
    public void Every_soldier_carries_a_roster_weapon_looking_and_sounding_as_the_player_would_have_it()
    {
        var world = new TestWorld(new Blackline.Engine.Storage.MemoryPreferenceStore());
        using var scope = world.Enter();
        var soldiers = SoldierTemplates.Enemies().Append(SoldierTemplates.MiniBoss()).Append(SoldierTemplates.Boss()).Append(SoldierTemplates.Companion());
        var kinds = SoldierKind.EnemySlots.Append(SoldierKind.MiniBoss).Append(SoldierKind.Boss).Append(SoldierKind.Companion);
        // Zip pairs by position and stops at the shorter sequence, so both chains must name the
        // soldiers in the same order: enemies, mini boss, boss, companion.
        foreach (var (soldier, kind) in soldiers.Zip(kinds))
        {
            var roster = FirearmTable.ById(SoldierGunModels.RosterWeapon(kind.Gun));
            var gun = soldier.GetComponentInChildren<SoldierGun>(true)!;
            // The muzzle is a direct child of the model. Its local position is thus compared
            // before the model's length scale applies.
            var model = gun.muzzle!.Parent!.GameObject;
            Assert.Same(SoldierGunModels.For(kind.Gun), model.GetComponent<MeshFilter>()!.Mesh);
            Assert.Equal(roster.Length, model.Transform.LocalScale.Z);
            Assert.Equal(GunModels.Carried(roster.Look, roster.Finish).Muzzle, gun.muzzle.LocalPosition);
            Assert.Equal(roster.ShotSound, gun.fireSound!.Name);
            Assert.Equal(kind.Gun == SoldierGunKind.Pistol ? WeaponCategory.Secondary : WeaponCategory.Primary, roster.Category);
        }
    }

    private static Vector3 Round(Vector3 p) => new(MathF.Round(p.X, 5), MathF.Round(p.Y, 5), MathF.Round(p.Z, 5));
}
