namespace Blackline.Engine;

/// <summary>
/// Components that receive one per-frame hook. Removal leaves a hole so a running pass stays valid; additions wait
/// for the next frame, so a component enabled during a frame gets its first call on the next one.
/// </summary>
internal sealed class FrameList(int slot)
{
    private readonly List<Component> _pending = [];
    private Component?[] _items = new Component?[64];
    private int _count;
    private int _holes;
    private int _expected;

    public int Count => _count;

    public Component? this[int index] => _items[index];

    public void Add(Component component) => _pending.Add(component);

    /// <summary>Counts components that may join; room for all of them is made now.</summary>
    public void Expect(int change)
    {
        _expected += change;
        if (_expected > _items.Length)
        {
            Array.Resize(ref _items, Math.Max(_items.Length * 2, _expected));
        }

        if (_expected > _pending.Capacity)
        {
            _pending.Capacity = Math.Max(_pending.Capacity * 2, _expected);
        }
    }

    public void Remove(Component component)
    {
        var index = component._listSlots[slot];
        if (index >= 0)
        {
            _items[index] = null;
            component._listSlots[slot] = -1;
            _holes++;
        }
    }

    /// <summary>Takes in the components enabled since the last frame that are still live.</summary>
    public void MergePending()
    {
        for (var i = 0; i < _pending.Count; i++)
        {
            var c = _pending[i];
            if (!c.IsLive || c._listSlots[slot] >= 0)
            {
                continue;
            }

            if (_count == _items.Length)
            {
                Array.Resize(ref _items, _items.Length * 2);
            }

            c._listSlots[slot] = _count;
            _items[_count++] = c;
        }

        _pending.Clear();
    }

    public void Compact()
    {
        if (_holes == 0)
        {
            return;
        }

        var write = 0;
        for (var read = 0; read < _count; read++)
        {
            var c = _items[read];
            if (c is null)
            {
                continue;
            }

            c._listSlots[slot] = write;
            _items[write++] = c;
        }

        Array.Clear(_items, write, _count - write);
        _count = write;
        _holes = 0;
    }
}
