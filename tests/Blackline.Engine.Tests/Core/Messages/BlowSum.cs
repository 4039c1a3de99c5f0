namespace Blackline.Engine.Tests.Core.Messages;

/// <summary>Adds up the blows it is dealt, allocating nothing.</summary>
internal sealed class BlowSum : Component
{
    public float Total { get; private set; }

    public void Damage(Blow blow) => Total += blow.Amount;
}
