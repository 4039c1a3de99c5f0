namespace Blackline.Engine.UI;

public enum FontStyle
{
    Normal,
    Bold,
}

public enum HorizontalWrapMode
{
    /// <summary>Lines break to fit the width.</summary>
    Wrap,

    /// <summary>Lines run past the edges.</summary>
    Overflow,
}

public enum VerticalWrapMode
{
    /// <summary>Lines that do not fit the height are not drawn.</summary>
    Truncate,

    /// <summary>Lines run past the top or bottom.</summary>
    Overflow,
}
