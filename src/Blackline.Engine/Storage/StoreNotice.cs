namespace Blackline.Engine.Storage;

/// <summary>One thing the player is told about the store, in plain words.</summary>
public readonly record struct StoreNotice(StoreTrouble Trouble, string Text);
