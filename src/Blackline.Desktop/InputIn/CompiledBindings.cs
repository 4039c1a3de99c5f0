namespace Blackline.Desktop.InputIn;

/// <summary>A binding table ready for sampling: its rows, and the controls whose presses are filtered.</summary>
internal sealed record CompiledBindings(IReadOnlyList<InputBinding> Rows, IReadOnlyList<(string Control, PressFilter Filter)> Filters);
