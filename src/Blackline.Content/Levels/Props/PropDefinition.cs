namespace Blackline.Content.Levels;

/// <summary>What a prop kind is made of: its visible parts, its solid boxes and, for lamps, its light.</summary>
internal sealed record PropDefinition(IReadOnlyList<PropPart> Parts, IReadOnlyList<Block> Colliders, PropLamp? Lamp = null);
