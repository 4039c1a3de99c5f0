namespace Blackline.Engine.Tests.Core.Messages;

/// <summary>A receiver that allocates nothing itself, for measuring what delivery costs.</summary>
internal sealed class Tally : Component
{
    public float Total { get; private set; }

    public void Damage(float amount) => Total += amount;
}
