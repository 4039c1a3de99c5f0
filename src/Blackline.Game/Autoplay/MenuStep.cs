namespace Blackline.Game.Autoplay;

/// <summary>One press of the menu bot: the operation a shown button is bound to, and its fixed argument if any.</summary>
public readonly record struct MenuStep(string Operation, object? Argument = null);
