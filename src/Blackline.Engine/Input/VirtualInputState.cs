namespace Blackline.Engine.Input;

/// <summary>
/// Controls held by on-screen buttons and joysticks. Each holder is tracked on its own, so two buttons feeding one
/// name (two fire buttons) do not release each other.
/// </summary>
public sealed class VirtualInputState
{
    private static readonly object SharedHolder = new();

    private readonly InputMap _map;
    private readonly List<List<Holding>?> _holdings = [];
    private float[] _sinceLastFrame = [];

    public VirtualInputState(InputMap map)
    {
        _map = map;
    }

    public void SetButton(string name, bool held, object? holder = null) => SetAxis(name, held ? 1 : 0, holder);

    /// <summary>Sets the value this holder feeds into a control; 0 releases it.</summary>
    public void SetAxis(string name, float value, object? holder = null)
    {
        var control = _map.IndexOf(name);
        holder ??= SharedHolder;
        while (_holdings.Count <= control)
        {
            _holdings.Add(null);
        }

        var list = _holdings[control];
        var at = IndexOfHolder(list, holder);
        Latch(control, value);
        if (value == 0)
        {
            if (at >= 0)
            {
                list!.RemoveAt(at);
            }

            return;
        }

        list ??= _holdings[control] = [];
        if (at >= 0)
        {
            list[at] = new Holding(holder, value);
        }
        else
        {
            list.Add(new Holding(holder, value));
        }
    }

    /// <summary>Releases everything one holder feeds (a HUD element that goes away mid-press).</summary>
    public void ReleaseAll(object holder)
    {
        foreach (var list in _holdings)
        {
            list?.RemoveAll(h => ReferenceEquals(h.Holder, holder));
        }
    }

    /// <summary>
    /// The strongest value any holder feeds into a control; a press already released again since the last frame
    /// still counts once, so a quick tap is never lost.
    /// </summary>
    public float ValueOf(int control)
    {
        if (control >= _holdings.Count || _holdings[control] is not { Count: > 0 } list)
        {
            return control < _sinceLastFrame.Length ? _sinceLastFrame[control] : 0;
        }

        var strongest = 0f;
        foreach (var holding in list)
        {
            if (MathF.Abs(holding.Value) > MathF.Abs(strongest))
            {
                strongest = holding.Value;
            }
        }

        return strongest;
    }

    /// <summary>Called once the frame has read the values: presses from now on belong to the next frame.</summary>
    internal void EndFrame() => Array.Clear(_sinceLastFrame);

    private void Latch(int control, float value)
    {
        if (value == 0)
        {
            return;
        }

        if (_sinceLastFrame.Length <= control)
        {
            Array.Resize(ref _sinceLastFrame, _map.Count);
        }

        if (MathF.Abs(value) > MathF.Abs(_sinceLastFrame[control]))
        {
            _sinceLastFrame[control] = value;
        }
    }

    private static int IndexOfHolder(List<Holding>? list, object holder)
    {
        if (list is null)
        {
            return -1;
        }

        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i].Holder, holder))
            {
                return i;
            }
        }

        return -1;
    }

    private readonly record struct Holding(object Holder, float Value);
}
