using System.Numerics;

namespace Blackline.Engine.Input;

/// <summary>
/// Input from a script, for tests and the built-in bot. Values set directly stay until changed; timeline entries
/// apply on a range of this source's frames (counted from its first sample, both ends inclusive).
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly Dictionary<string, float> _current = new(StringComparer.Ordinal);
    private readonly List<string> _tapped = [];
    private readonly List<TimelineEntry> _timeline = [];
    private readonly HashSet<PointerButton> _pointerButtons = [];
    private readonly HashSet<NavigationKey> _keys = [];
    private readonly List<NavigationKey> _tappedKeys = [];
    private readonly Queue<int> _pendingText = new();

    /// <summary>The frame the next sample belongs to.</summary>
    public int Frame { get; private set; }

    public Vector2 PointerPosition { get; set; }

    public bool HasPointer { get; set; } = true;

    public bool IsFocused { get; set; } = true;

    /// <summary>The kind of device this script plays as; reported on every sample while set.</summary>
    public InputDevice? Device { get; set; }

    /// <summary>Whether the game asked for the mouse to be captured at the last sample.</summary>
    public bool CursorLocked { get; private set; }

    public ScriptedInput SetAxis(string name, float value)
    {
        _current[name] = value;
        return this;
    }

    public ScriptedInput SetButton(string name, bool held) => SetAxis(name, held ? 1 : 0);

    /// <summary>Holds a button for the next sampled frame only.</summary>
    public ScriptedInput Tap(string name)
    {
        _tapped.Add(name);
        return this;
    }

    /// <summary>Holds a button on frames <paramref name="fromFrame"/> to <paramref name="toFrame"/>.</summary>
    public ScriptedInput HoldButton(string name, int fromFrame, int toFrame) => SetAxis(name, 1, fromFrame, toFrame);

    /// <summary>Feeds an axis value on frames <paramref name="fromFrame"/> to <paramref name="toFrame"/>.</summary>
    public ScriptedInput SetAxis(string name, float value, int fromFrame, int toFrame)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(toFrame, fromFrame);
        _timeline.Add(new TimelineEntry(name, value, fromFrame, toFrame));
        return this;
    }

    public ScriptedInput SetPointerButton(PointerButton button, bool held)
    {
        if (held)
        {
            _pointerButtons.Add(button);
        }
        else
        {
            _pointerButtons.Remove(button);
        }

        return this;
    }

    public ScriptedInput SetKey(NavigationKey key, bool held)
    {
        if (held)
        {
            _keys.Add(key);
        }
        else
        {
            _keys.Remove(key);
        }

        return this;
    }

    /// <summary>Holds a key for the next sampled frame only.</summary>
    public ScriptedInput TapKey(NavigationKey key)
    {
        _tappedKeys.Add(key);
        return this;
    }

    /// <summary>Types text on the next sampled frame.</summary>
    public ScriptedInput Type(string text)
    {
        for (var i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
        {
            _pendingText.Enqueue(char.ConvertToUtf32(text, i));
        }

        return this;
    }

    /// <summary>Releases everything and forgets the timeline.</summary>
    public void Clear()
    {
        _current.Clear();
        _tapped.Clear();
        _timeline.Clear();
        _pointerButtons.Clear();
        _keys.Clear();
        _tappedKeys.Clear();
        _pendingText.Clear();
    }

    public void Sample(InputFrame frame)
    {
        CursorLocked = frame.CursorLockRequested;
        frame.IsFocused = IsFocused;
        frame.PointerPosition = PointerPosition;
        frame.HasPointer = HasPointer;
        if (Device is { } device)
        {
            frame.UseDevice(device);
        }

        foreach (var (name, value) in _current)
        {
            frame.AddAxis(name, value);
        }

        foreach (var name in _tapped)
        {
            frame.Hold(name);
        }

        _tapped.Clear();
        var kept = 0;
        for (var i = 0; i < _timeline.Count; i++)
        {
            var entry = _timeline[i];
            if (Frame >= entry.FromFrame && Frame <= entry.ToFrame)
            {
                frame.AddAxis(entry.Name, entry.Value);
            }

            if (entry.ToFrame > Frame)
            {
                _timeline[kept++] = entry;
            }
        }

        _timeline.RemoveRange(kept, _timeline.Count - kept);
        foreach (var button in _pointerButtons)
        {
            frame.HoldPointerButton(button);
        }

        foreach (var key in _keys)
        {
            frame.HoldKey(key);
        }

        foreach (var key in _tappedKeys)
        {
            frame.HoldKey(key);
        }

        _tappedKeys.Clear();
        while (_pendingText.TryDequeue(out var codePoint))
        {
            frame.AddCharacter(codePoint);
        }

        Frame++;
    }

    private readonly record struct TimelineEntry(string Name, float Value, int FromFrame, int ToFrame);
}
