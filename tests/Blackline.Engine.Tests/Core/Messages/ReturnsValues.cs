/*
 * Has receivers with return values, which delivery must ignore.
 */
using System.Collections;

namespace Blackline.Engine.Tests.Core.Messages;

internal sealed class ReturnsValues : MessageProbe
{
    public int Hit(float amount)
    {
        Note($"float {amount}");
        return 1;
    }

    public IEnumerator Hit()
    {
        Note("none");
        return Later();
    }

    /// <summary>
    /// An iterator body runs only when enumerated, so this note would reveal that someone started
    /// the routine.
    /// </summary>
    private IEnumerator Later()
    {
        Note("routine ran");
        yield return null;
    }
}
