namespace Blackline.Engine.Navigation;

/// <summary>The agent walkable ground is built for, and the grid resolution.</summary>
public sealed record NavBuildSettings
{
    public float AgentRadius { get; init; } = 0.4f;

    public float AgentHeight { get; init; } = 1.8f;

    /// <summary>Highest ledge an agent steps up or down between neighbouring cells.</summary>
    public float StepHeight { get; init; } = 0.4f;

    /// <summary>Steepest walkable surface, in degrees.</summary>
    public float MaxSlope { get; init; } = 45f;

    public float CellSize { get; init; } = 0.4f;
}
