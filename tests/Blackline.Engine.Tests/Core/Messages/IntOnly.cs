/*
 * Offers no parameterless fallback, so an argument that cannot become an int is dropped.
 */
namespace Blackline.Engine.Tests.Core.Messages;

internal sealed class IntOnly : MessageProbe
{
    public void Hit(int amount) => Note($"int {amount}");
}
