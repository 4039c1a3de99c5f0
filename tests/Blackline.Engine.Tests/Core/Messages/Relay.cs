namespace Blackline.Engine.Tests.Core.Messages;

/// <summary>On "Damage" broadcasts another message from the root, then leaves its parent: both while a broadcast is delivering.</summary>
internal sealed class Relay : MessageProbe
{
    public void Damage(float amount)
    {
        Note($"relay {amount}");
        Transform.Root.GameObject.BroadcastMessage("doNormal");
        Transform.SetParent(null);
    }
}
