using System.Numerics;
using Blackline.Content.Templates.Player;
using Blackline.Engine;
using Blackline.Engine.Physics;
using Blackline.Engine.Rendering;
using Blackline.Game;
using Blackline.Game.Combat;
using Blackline.Game.Player;

namespace Blackline.Content.Templates.Explosives;

/// <summary>
/// The blasts of the level's own explosives: the grenade's blast (its sound, fire, smoke, flash and damage) with a
/// swelling ball of fire, a spray of debris and a shake of the view when it goes off near the player. No one is
/// credited with what they kill.
/// </summary>
public static class WorldBlasts
{
    private const int DebrisPieces = 8;

    private static readonly Material Charred = new(new Color(0.13f, 0.12f, 0.11f)) { Name = "Charred debris" };
    private static readonly Material Glowing = new(new Color(0.35f, 0.16f, 0.08f)) { Name = "Glowing debris", Emission = new Color(0.9f, 0.35f, 0.1f) };

    public static GameObject Make(string name, float radius, float damage, float power, Material? debris = null)
    {
        var blast = GrenadeTemplates.Blast(Hit.Unknown, name, radius, damage, power);
        blast.GetComponent<explosionForce>()!.shooterTeam = Teams.None;
        var ball = FireBallPart(blast, radius);
        var spray = Debris(blast, debris ?? Charred);
        blast.AddComponent<ObjToExplodeScript>().objToEnableOnStart = [ball, spray];
        blast.AddComponent<BlastShake>().reach = radius * 2.5f;
        return blast;
    }

    private static GameObject FireBallPart(GameObject blast, float radius)
    {
        var part = blast.CreateChild("Fire ball");
        part.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        // Its light is added to what is behind it, so it glows through the smoke rising round it.
        var billboard = part.AddComponent<Billboard>();
        billboard.Additive = true;
        var ball = part.AddComponent<FireBall>();
        ball.startSize = radius * 0.3f;
        ball.endSize = radius * 1.1f;
        part.SetActive(false);
        return part;
    }

    private static GameObject Debris(GameObject blast, Material paint)
    {
        var spray = blast.CreateChild("Debris");
        for (var i = 0; i < DebrisPieces; i++)
        {
            var piece = spray.CreateChild("Piece");
            piece.Layer = Layers.Debris;

            // Pieces of every size, so the spray does not read as one shape copied.
            var size = new Vector3(0.1f + (0.03f * (i % 4)), 0.05f + (0.02f * (i % 3)), 0.16f + (0.04f * (i % 2)));
            var angle = i * MathF.Tau / DebrisPieces;
            piece.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * 0.3f, 0.4f, MathF.Sin(angle) * 0.3f);
            piece.Transform.LocalScale = size;
            piece.AddComponent<MeshFilter>().Mesh = Primitives.Cube;
            piece.AddComponent<MeshRenderer>().Material = i % 3 == 0 ? Glowing : paint;
            var body = piece.AddComponent<Rigidbody>();
            body.Mass = 0.5f;
            body.Drag = 0.2f;
            piece.AddComponent<BoxCollider>().Size = Vector3.One;
        }

        spray.AddComponent<BlastDebris>();
        spray.SetActive(false);
        return spray;
    }
}
