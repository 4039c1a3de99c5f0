namespace Blackline.Engine;

/// <summary>How a copy treats an object it meets behind a reference field.</summary>
internal enum CopyKind
{
    /// <summary>Taken over as it is: boxed values and objects a copy has no business duplicating.</summary>
    Shared,

    Array,

    Delegate,

    List,

    /// <summary>A [Serializable] plain object, duplicated field by field.</summary>
    Plain,
}
