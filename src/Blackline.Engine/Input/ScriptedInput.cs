using System.Numerics;

namespace Blackline.Engine.Input;

/// <summary>
/// Input from a script, for tests and the built-in bot. Values set directly stay until changed; timeline entries
/// apply on a range of this source's frames (counted from its first sample, both ends inclusive).
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly Dictionary<string, float> current = new(StringComparer.Ordinal);
    private readonly List<string> tapped = [];
    private readonly List<TimelineEntry> timeline = [];
    private readonly HashSet<PointerButton> pointerButtons = [];
    private readonly HashSet<NavigationKey> keys = [];
    private readonly List<NavigationKey> tappedKeys = [];
    private readonly Queue<int> pendingText = new();

    /// <summary>The frame the next sample belongs to.</summary>
    public int Frame { get; private set; }

    public Vector2 PointerPosition { get; set; }

    public bool HasPointer { get; set; } = true;

    public bool IsFocused { get; set; } = true;

    /// <summary>Whether the game asked for the mouse to be captured at the last sample.</summary>
    public bool CursorLocked { get; private set; }

    public ScriptedInput SetAxis(string name, float value)
    {
        current[name] = value;
        return this;
    }

    public ScriptedInput SetButton(string name, bool held) => SetAxis(name, held ? 1 : 0);

    /// <summary>Holds a button for the next sampled frame only.</summary>
    public ScriptedInput Tap(string name)
    {
        tapped.Add(name);
        return this;
    }

    /// <summary>Holds a button on frames <paramref name="fromFrame"/> to <paramref name="toFrame"/>.</summary>
    public ScriptedInput HoldButton(string name, int fromFrame, int toFrame) => SetAxis(name, 1, fromFrame, toFrame);

    /// <summary>Feeds an axis value on frames <paramref name="fromFrame"/> to <paramref name="toFrame"/>.</summary>
    public ScriptedInput SetAxis(string name, float value, int fromFrame, int toFrame)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(toFrame, fromFrame);
        timeline.Add(new TimelineEntry(name, value, fromFrame, toFrame));
        return this;
    }

    public ScriptedInput SetPointerButton(PointerButton button, bool held)
    {
        if (held)
        {
            pointerButtons.Add(button);
        }
        else
        {
            pointerButtons.Remove(button);
        }

        return this;
    }

    public ScriptedInput SetKey(NavigationKey key, bool held)
    {
        if (held)
        {
            keys.Add(key);
        }
        else
        {
            keys.Remove(key);
        }

        return this;
    }

    /// <summary>Holds a key for the next sampled frame only.</summary>
    public ScriptedInput TapKey(NavigationKey key)
    {
        tappedKeys.Add(key);
        return this;
    }

    /// <summary>Types text on the next sampled frame.</summary>
    public ScriptedInput Type(string text)
    {
        for (var i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
        {
            pendingText.Enqueue(char.ConvertToUtf32(text, i));
        }

        return this;
    }

    /// <summary>Releases everything and forgets the timeline.</summary>
    public void Clear()
    {
        current.Clear();
        tapped.Clear();
        timeline.Clear();
        pointerButtons.Clear();
        keys.Clear();
        tappedKeys.Clear();
        pendingText.Clear();
    }

    public void Sample(InputFrame frame)
    {
        CursorLocked = frame.CursorLockRequested;
        frame.IsFocused = IsFocused;
        frame.PointerPosition = PointerPosition;
        frame.HasPointer = HasPointer;
        foreach (var (name, value) in current)
        {
            frame.AddAxis(name, value);
        }

        foreach (var name in tapped)
        {
            frame.Hold(name);
        }

        tapped.Clear();
        var kept = 0;
        for (var i = 0; i < timeline.Count; i++)
        {
            var entry = timeline[i];
            if (Frame >= entry.FromFrame && Frame <= entry.ToFrame)
            {
                frame.AddAxis(entry.Name, entry.Value);
            }

            if (entry.ToFrame > Frame)
            {
                timeline[kept++] = entry;
            }
        }

        timeline.RemoveRange(kept, timeline.Count - kept);
        foreach (var button in pointerButtons)
        {
            frame.HoldPointerButton(button);
        }

        foreach (var key in keys)
        {
            frame.HoldKey(key);
        }

        foreach (var key in tappedKeys)
        {
            frame.HoldKey(key);
        }

        tappedKeys.Clear();
        while (pendingText.TryDequeue(out var codePoint))
        {
            frame.AddCharacter(codePoint);
        }

        Frame++;
    }

    private readonly record struct TimelineEntry(string Name, float Value, int FromFrame, int ToFrame);
}
