/*
 * Offers object and string overloads, so the more specific match must win for a string.
 */
namespace Blackline.Engine.Tests.Core.Messages;

internal sealed class ObjectOrString : MessageProbe
{
    public void Hit(object value) => Note($"object {value}");

    public void Hit(string value) => Note($"string {value}");
}
