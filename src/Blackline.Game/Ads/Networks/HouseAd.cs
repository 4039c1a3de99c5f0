using Blackline.Engine.UI;

namespace Blackline.Game.Ads;

/// <summary>One creative of the house ads: what the full-screen ad says and shows.</summary>
public sealed record HouseAd(string Title, string Body, Sprite? Picture);
