namespace Blackline.Engine.Storage;

/// <summary>Why the store cannot keep progress the ordinary way; each is told to the player once.</summary>
public enum StoreTrouble
{
    /// <summary>Some values of the file could not be read; the rest loaded and the original was kept aside.</summary>
    Damaged,

    /// <summary>The file could not be read at all; the last good copy, or a fresh profile, plays in its place.</summary>
    Restored,

    /// <summary>A newer version wrote the file; this one reads what it knows and writes nothing.</summary>
    NewerVersion,

    /// <summary>The file may not be read; it is left alone and this session is kept in memory.</summary>
    Unreadable,

    /// <summary>The file or its folder may not be written; progress is kept in memory and saving is retried.</summary>
    ReadOnly,

    /// <summary>Another running game holds the store; this one writes nothing.</summary>
    InUse,

    /// <summary>The disk is full; saving is retried.</summary>
    DiskFull,

    /// <summary>Any other failure to write; saving is retried.</summary>
    WriteFailed,
}
