namespace Blackline.Engine.Storage;

/// <summary>
/// What a durable store has to tell: each trouble once, in the order met, and whether the game's progress is on
/// disk. The game shows new notices as they come; the host reports the state when the run ends.
/// </summary>
public sealed class StoreStatus
{
    private readonly List<StoreNotice> _notices = [];

    public IReadOnlyList<StoreNotice> Notices => _notices;

    /// <summary>False when this session's changes will not reach the disk whatever happens (newer file, in use, unreadable).</summary>
    public bool Saving { get; internal set; } = true;

    /// <summary>True while the store holds changes that are not on disk.</summary>
    public bool Unsaved { get; internal set; }

    public bool Has(StoreTrouble trouble)
    {
        foreach (var n in _notices)
        {
            if (n.Trouble == trouble)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Adds the notice unless its trouble was told already; true when it is new.</summary>
    internal bool Tell(StoreTrouble trouble, string text)
    {
        if (Has(trouble))
        {
            return false;
        }

        _notices.Add(new StoreNotice(trouble, text));
        return true;
    }
}
