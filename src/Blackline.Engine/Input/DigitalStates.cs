namespace Blackline.Engine.Input;

/// <summary>Held state of a set of on/off inputs with the edges between the last two frames.</summary>
internal sealed class DigitalStates
{
    private bool[] held;
    private bool[] wasHeld;

    public DigitalStates(int count)
    {
        held = new bool[count];
        wasHeld = new bool[count];
    }

    public int Count => held.Length;

    public void Resize(int count)
    {
        if (count > held.Length)
        {
            Array.Resize(ref held, count);
            Array.Resize(ref wasHeld, count);
        }
    }

    /// <summary>Starts a frame: the current state becomes the previous one and everything is released.</summary>
    public void BeginFrame()
    {
        (wasHeld, held) = (held, wasHeld);
        Array.Clear(held);
    }

    public void Set(int index, bool isHeld) => held[index] = isHeld;

    public bool Held(int index) => held[index];

    public bool Pressed(int index) => held[index] && !wasHeld[index];

    public bool Released(int index) => !held[index] && wasHeld[index];
}
