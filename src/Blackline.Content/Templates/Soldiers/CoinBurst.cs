/*
 * Builds the coin spray as a template object with two components that must agree: the particle
 * system sets how coins look and move, and the timed effect carries the burst count and lifetime.
 */
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Game.Player;

namespace Blackline.Content.Templates.Soldiers;

/// <summary>The coins a killed enemy throws out of its chest: a short spray of gold that falls and fades.</summary>
public static class CoinBurst
{
    public const int Coins = 16;

    public const float Lifetime = 1f;

    private static readonly Color Gold = new(1f, 0.8f, 0.22f);

    public static GameObject Build()
    {
        var burst = Template.Create("Coin burst");
        var coins = burst.AddComponent<ParticleSystem>();
        coins.Shape = BillboardShape.Coin;
        coins.StartColor = Gold;
        coins.EndColor = Gold.WithAlpha(0f);
        coins.StartSpeed = 3.5f;
        coins.SpreadAngle = 180f;
        coins.GravityModifier = 0.6f;
        coins.Damping = 0.5f;
        // Coins live 0.9 s of the effect's 1 s, so one thrown at the start has faded out before
        // the effect's time is up.
        coins.Lifetime = Lifetime * 0.9f;
        coins.StartSize = 0.09f;
        coins.EndSize = 0.07f;
        // The cap equals the burst, so one burst fits whole.
        coins.MaxParticles = Coins;
        var effect = burst.AddComponent<TimedEffect>();
        effect.lifetime = Lifetime;
        effect.burst = Coins;
        return burst;
    }
}
