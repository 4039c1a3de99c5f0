namespace Blackline.Game.Tests.Lint;

/// <summary>A name the source hands to a by-name call: where the name is written, and the call it reaches.</summary>
internal sealed record NameUse(string Name, string Where, string Site)
{
    public override string ToString() => Where == Site ? $"'{Name}' at {Where}" : $"'{Name}' ({Where}) reaching {Site}";
}
