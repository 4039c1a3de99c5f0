namespace Blackline.Engine;

/// <summary>
/// Room a registry keeps for members made switched off to join it later (the copies a level makes while it loads):
/// each holds a place from its making until it joins or goes, so switching one on in play never grows the list.
/// </summary>
public sealed class DormantRoom<T>(List<T> list)
{
    private int _held;

    public void Hold()
    {
        _held++;
        list.EnsureCapacity(list.Count + _held);
    }

    public void Release() => _held = Math.Max(0, _held - 1);
}
