/*
 * Supplies a virtual int overload and a private float one for a derived receiver to inherit.
 */
namespace Blackline.Engine.Tests.Core.Messages;

internal abstract class HitBase : MessageProbe
{
    protected virtual void Hit(int amount) => Note($"base int {amount}");

    private void Hit(float amount) => Note($"base private float {amount}");
}
