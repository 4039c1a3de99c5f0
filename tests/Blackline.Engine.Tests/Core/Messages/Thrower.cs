namespace Blackline.Engine.Tests.Core.Messages;

/// <summary>Fails inside the receiver with the same exception a failed number conversion raises.</summary>
internal sealed class Thrower : MessageProbe
{
    public void Hit(int amount) => throw new OverflowException($"receiver rejects {amount}");

    public void Hit() => Note("none");
}
