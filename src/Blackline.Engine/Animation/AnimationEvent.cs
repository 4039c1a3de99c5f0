namespace Blackline.Engine.Animation;

/// <summary>At <see cref="Time"/> seconds into its clip, the operation named <see cref="FunctionName"/> is called on the object.</summary>
public sealed record AnimationEvent(float Time, string FunctionName, object? Argument = null);
