using System.Runtime.CompilerServices;

namespace Blackline.Engine;

/// <summary>
/// A component's place in each of the world's per-frame lists (update, fixed update, late update), -1 when out.
/// Held inline in the component, so making one costs no array.
/// </summary>
[InlineArray(Count)]
internal struct ListSlots
{
    public const int Count = 3;

    private int _first;

    public static ListSlots None()
    {
        var slots = default(ListSlots);
        ((Span<int>)slots).Fill(-1);
        return slots;
    }
}
