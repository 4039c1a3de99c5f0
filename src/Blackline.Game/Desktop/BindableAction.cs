namespace Blackline.Game.Desktop;

/// <summary>
/// One action the player may bind: the named control it feeds (a half of an axis for movement), its caption in the
/// controls panel, and its default key or mouse button and pad button as binding tokens (see <see cref="BindingTokens"/>).
/// </summary>
public sealed record BindableAction(string Id, string Caption, string Control, float Scale, string DefaultKey, string DefaultPad);
