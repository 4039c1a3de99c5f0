namespace Blackline.Engine.Animation;

/// <summary>One key of a <see cref="PoseCurve"/>: the offset at a normalised time of the clip.</summary>
public readonly record struct PoseKey(float Time, PoseOffset Offset);
