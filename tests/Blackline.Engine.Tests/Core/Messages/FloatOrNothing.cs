/*
 * Pairs a float overload with a parameterless fallback for arguments that cannot convert.
 */
namespace Blackline.Engine.Tests.Core.Messages;

internal sealed class FloatOrNothing : MessageProbe
{
    public void Hit(float amount) => Note($"float {amount}");

    public void Hit() => Note("none");
}
