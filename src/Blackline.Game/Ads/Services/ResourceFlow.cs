namespace Blackline.Game.Ads;

/// <summary>Which way a resource event moves the currency: earned (source) or spent (sink).</summary>
public enum ResourceFlow
{
    Undefined = 0,
    Source = 1,
    Sink = 2,
}
