namespace Blackline.Game.Ads;

/// <summary>The play-mode labels of progression event names.</summary>
public static class AnalyticsModes
{
    public const string Story = "story";
    public const string Endless = "Endless";
    public const string DeathMatch = "DeathMatch";
}
