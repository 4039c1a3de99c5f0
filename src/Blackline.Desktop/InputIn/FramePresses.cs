using Raylib_cs;

namespace Blackline.Desktop.InputIn;

/// <summary>
/// The keys pressed since the last frame, in order, from the native library's queue of presses. A tap whose release
/// came before the frame read the keys is in the queue only: the key's held state never showed it.
/// </summary>
internal sealed class FramePresses
{
    /// <summary>The native queue holds no more presses than this between two frames.</summary>
    private const int Capacity = 16;

    private readonly KeyboardKey[] _keys = new KeyboardKey[Capacity];
    private readonly Func<KeyboardKey> _nextPress;
    private int _count;
    private int _taken;

    /// <param name="nextPress">The next press in the native queue, or <see cref="KeyboardKey.Null"/> once it is empty.</param>
    public FramePresses(Func<KeyboardKey> nextPress)
    {
        _nextPress = nextPress;
    }

    /// <summary>At the start of a frame: the presses since the last one, the queue emptied.</summary>
    public void Refill()
    {
        _count = 0;
        _taken = 0;
        for (var key = _nextPress(); key != KeyboardKey.Null; key = _nextPress())
        {
            if (_count < Capacity)
            {
                _keys[_count++] = key;
            }
        }
    }

    public bool Contains(KeyboardKey key)
    {
        for (var i = 0; i < _count; i++)
        {
            if (_keys[i] == key)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The next of this frame's presses not yet taken, or <see cref="KeyboardKey.Null"/>.</summary>
    public KeyboardKey Take() => _taken < _count ? _keys[_taken++] : KeyboardKey.Null;
}
