/*
 * Overrides the inherited int overload, so its note shows that dispatch is virtual.
 */
namespace Blackline.Engine.Tests.Core.Messages;

internal sealed class DerivedHit : HitBase
{
    protected override void Hit(int amount) => Note($"override int {amount}");
}
