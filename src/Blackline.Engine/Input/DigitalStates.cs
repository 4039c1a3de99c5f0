namespace Blackline.Engine.Input;

/// <summary>Held state of a set of on/off inputs with the edges between the last two frames.</summary>
internal sealed class DigitalStates
{
    private bool[] _held;
    private bool[] _wasHeld;

    public DigitalStates(int count)
    {
        _held = new bool[count];
        _wasHeld = new bool[count];
    }

    public int Count => _held.Length;

    public void Resize(int count)
    {
        if (count > _held.Length)
        {
            Array.Resize(ref _held, count);
            Array.Resize(ref _wasHeld, count);
        }
    }

    /// <summary>Starts a frame: the current state becomes the previous one and everything is released.</summary>
    public void BeginFrame()
    {
        (_wasHeld, _held) = (_held, _wasHeld);
        Array.Clear(_held);
    }

    public void Set(int index, bool isHeld) => _held[index] = isHeld;

    public bool Held(int index) => _held[index];

    public bool Pressed(int index) => _held[index] && !_wasHeld[index];

    public bool Released(int index) => !_held[index] && _wasHeld[index];
}
