using Blackline.Engine;
using Blackline.Game.AudioUi;

namespace Blackline.Game.Tests.AudioUi;

/// <summary>Stands in for the mission manager's headshot banner.</summary>
internal sealed class BannerOwner : Component, IHeadshotBannerOwner
{
    public bool Shown;

    public bool IsHeadshotBannerShown => Shown;
}
