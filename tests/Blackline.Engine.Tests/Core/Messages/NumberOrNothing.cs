namespace Blackline.Engine.Tests.Core.Messages;

/// <summary>The int overload comes first, so picking by declaration order alone would convert a float to it.</summary>
internal sealed class NumberOrNothing : MessageProbe
{
    public void Hit(int amount) => Note($"int {amount}");

    public void Hit(float amount) => Note($"float {amount}");

    public void Hit() => Note("none");
}
