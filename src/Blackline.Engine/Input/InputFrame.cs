using System.Numerics;
using System.Text;

namespace Blackline.Engine.Input;

/// <summary>One frame of device state as a source reports it. Several bindings may feed one control; their values add up.</summary>
public sealed class InputFrame
{
    /// <summary>Characters kept per frame; a burst beyond this is dropped rather than grown into.</summary>
    public const int MaxTypedCharacters = 64;

    private static readonly int PointerButtonCount = Enum.GetValues<PointerButton>().Length;
    private static readonly int NavigationKeyCount = Enum.GetValues<NavigationKey>().Length;

    private readonly char[] _typed = new char[MaxTypedCharacters];
    private float[] _values;

    public InputFrame(InputMap map)
    {
        Map = map;
        _values = new float[map.Count];
        PointerButtons = new bool[PointerButtonCount];
        Keys = new bool[NavigationKeyCount];
        KeyRepeats = new bool[NavigationKeyCount];
    }

    public InputMap Map { get; }

    public Vector2 PointerPosition { get; set; }

    /// <summary>False while no pointer is over the window (mouse outside it).</summary>
    public bool HasPointer { get; set; } = true;

    /// <summary>Wheel notches this frame, positive away from the user.</summary>
    public float WheelDelta { get; set; }

    /// <summary>False while the window does not have the keyboard and mouse; device state is then ignored.</summary>
    public bool IsFocused { get; set; } = true;

    /// <summary>Whether the game currently wants the mouse captured; a device source applies it.</summary>
    public bool CursorLockRequested { get; internal set; }

    public int TypedCount { get; private set; }

    /// <summary>Counts the changes of the player's bindings; a device source rereads them when it moves.</summary>
    public int BindingsVersion { get; internal set; }

    /// <summary>The game waits for the player to press the input to bind; the source reports the first one pressed.</summary>
    public bool ListenForBinding { get; internal set; }

    /// <summary>The input pressed for binding this frame, as a binding token.</summary>
    public string? PressedBinding { get; private set; }

    /// <summary>The kind of device that reported play this frame, if any did.</summary>
    public InputDevice? Device { get; private set; }

    internal ReadOnlySpan<float> Values => _values;

    internal bool[] PointerButtons { get; }

    internal bool[] Keys { get; }

    internal bool[] KeyRepeats { get; }

    internal ReadOnlySpan<char> Typed => _typed.AsSpan(0, TypedCount);

    /// <summary>What the sources reported for a control this frame, added up.</summary>
    public float ValueOf(int control) => control < _values.Length ? _values[control] : 0f;

    public void AddAxis(string name, float value) => AddAxis(Map.IndexOf(name), value);

    public void AddAxis(int control, float value)
    {
        EnsureSize();
        _values[control] += value;
    }

    /// <summary>Reports an input pressed while the game listens for one to bind; the first of a frame counts.</summary>
    public void ReportBinding(string token) => PressedBinding ??= token;

    /// <summary>Says a kind of device was used this frame; of several, the one of highest precedence counts.</summary>
    public void UseDevice(InputDevice device)
    {
        if (Device is not { } current || device > current)
        {
            Device = device;
        }
    }

    /// <summary>Marks a button held this frame (also for a press and release that both fell inside it).</summary>
    public void Hold(string name) => AddAxis(name, 1);

    public void HoldPointerButton(PointerButton button) => PointerButtons[(int)button] = true;

    public void HoldKey(NavigationKey key) => Keys[(int)key] = true;

    /// <summary>The key's auto-repeat fired this frame.</summary>
    public void RepeatKey(NavigationKey key) => KeyRepeats[(int)key] = true;

    /// <summary>Adds a typed character by code point; control characters are not text and are dropped.</summary>
    public void AddCharacter(int codePoint)
    {
        if (!Rune.TryCreate(codePoint, out var rune) || Rune.IsControl(rune))
        {
            return;
        }

        var needed = rune.Utf16SequenceLength;
        if (TypedCount + needed > MaxTypedCharacters)
        {
            return;
        }

        rune.EncodeToUtf16(_typed.AsSpan(TypedCount));
        TypedCount += needed;
    }

    internal void Clear()
    {
        EnsureSize();
        Array.Clear(_values);
        Array.Clear(PointerButtons);
        Array.Clear(Keys);
        Array.Clear(KeyRepeats);
        WheelDelta = 0;
        TypedCount = 0;
        Device = null;
        PressedBinding = null;
        IsFocused = true;
        HasPointer = true;
    }

    private void EnsureSize()
    {
        if (_values.Length < Map.Count)
        {
            Array.Resize(ref _values, Map.Count);
        }
    }
}
