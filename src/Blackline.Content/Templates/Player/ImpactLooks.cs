using Blackline.Engine.Rendering;

namespace Blackline.Content.Templates.Player;

/// <summary>The impact of each surface kind bullets and the knife can hit.</summary>
internal static class ImpactLooks
{
    private static readonly Color DustColor = new(0.62f, 0.6f, 0.55f);
    private static readonly Color BloodColor = new(0.6f, 0.04f, 0.04f);

    /// <summary>Stone, earth and anything untagged: a slow grey puff that spreads as it settles.</summary>
    public static ImpactLook Dust { get; } = new("Impact", DustColor, 8, "impact_concrete")
    {
        Speed = 1.4f, Lifetime = 0.7f, StartSize = 0.05f, EndSize = 0.22f, Gravity = 0.1f, Damping = 2.5f, Spread = 35,
    };

    public static ImpactLook DustWithoutMark { get; } = Dust with { Name = "Impact without mark", Burst = 5, Sound = null, Mark = false };

    /// <summary>Metal: fast bright sparks that fall away.</summary>
    public static ImpactLook Sparks { get; } = new("Impact metal", new Color(1f, 0.78f, 0.35f), 12, "impact_metal")
    {
        Speed = 6f, Lifetime = 0.28f, StartSize = 0.03f, EndSize = 0.006f, Gravity = 1.6f, Spread = 65, Shape = BillboardShape.Flash, Additive = true,
    };

    /// <summary>Wood: chips thrown out and dropping.</summary>
    public static ImpactLook Splinters { get; } = new("Impact wood", new Color(0.6f, 0.45f, 0.27f), 9, "impact_wood")
    {
        Speed = 3.5f, Lifetime = 0.6f, StartSize = 0.035f, EndSize = 0.03f, Gravity = 1.5f, Spread = 50, Shape = BillboardShape.Square,
    };

    /// <summary>Water: a narrow column thrown up that falls back; it leaves no mark.</summary>
    public static ImpactLook Splash { get; } = new("Impact water", new Color(0.7f, 0.82f, 0.95f, 0.85f), 16, null)
    {
        Speed = 4.2f, Lifetime = 0.7f, StartSize = 0.07f, EndSize = 0.03f, Gravity = 1.2f, Spread = 14, Mark = false,
    };

    /// <summary>Glass: glinting shards sprayed wide.</summary>
    public static ImpactLook Glass { get; } = new("Impact glass", new Color(0.85f, 0.95f, 1f), 14, "impact_metal")
    {
        Speed = 3f, Lifetime = 0.5f, StartSize = 0.03f, EndSize = 0.015f, Gravity = 1.5f, Spread = 75, Shape = BillboardShape.Square, Additive = true,
    };

    /// <summary>Flesh: a red mist that hangs a moment.</summary>
    public static ImpactLook Blood { get; } = new("Impact blood", BloodColor, 12, "impact_flesh")
    {
        Speed = 1.8f, Lifetime = 0.4f, StartSize = 0.05f, EndSize = 0.16f, Gravity = 0.6f, Damping = 2f, Spread = 45,
    };

    public static ImpactLook KnifeDust { get; } = Dust with { Name = "Impact knife", Burst = 4 };

    public static ImpactLook KnifeBlood { get; } = Blood with { Name = "Impact knife blood", Burst = 16 };
}
