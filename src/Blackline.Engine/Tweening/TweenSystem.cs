namespace Blackline.Engine.Tweening;

/// <summary>Advances the world's tweens after each frame's updates and routines.</summary>
public sealed class TweenSystem : WorldSystem
{
    public TweenRunner Runner { get; } = new();

    public override void AfterUpdate() => Runner.Advance(World.Time.DeltaTime, World.Time.UnscaledDeltaTime);
}
