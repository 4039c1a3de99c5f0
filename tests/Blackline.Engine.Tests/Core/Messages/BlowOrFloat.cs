/*
 * Takes Hit as a Blow or as a float, noting which ran.
 */
namespace Blackline.Engine.Tests.Core.Messages;

internal sealed class BlowOrFloat : MessageProbe
{
    public void Hit(Blow blow) => Note($"blow {blow.Amount} from {blow.From}");

    public void Hit(float amount) => Note($"float {amount}");
}
