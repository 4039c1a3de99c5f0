namespace Blackline.Engine.Animation;

/// <summary>
/// Advances every enabled <see cref="Animation"/> and <see cref="Animator"/> once per frame, after the updates
/// and before the late updates, in game time (or real time where one asks for it).
/// </summary>
public sealed class AnimationSystem : WorldSystem
{
    private readonly List<IAnimated> _animated = [];
    private readonly List<IAnimated> _stepping = [];

    public override int Order => 10;

    public override void PlanCapacity(CapacityPlan plan)
    {
        var animations = plan.Count<IAnimated>();
        _animated.EnsureCapacity(animations);
        _stepping.EnsureCapacity(animations);
    }

    public override void AfterUpdate()
    {
        // Events may switch animations on or off; this frame steps the ones enabled when it began.
        _stepping.Clear();
        _stepping.AddRange(_animated);
        var scaled = World.Time.DeltaTime;
        var unscaled = World.Time.UnscaledDeltaTime;
        foreach (var a in _stepping)
        {
            if (a.IsActiveAndEnabled)
            {
                a.Advance(a.UpdateMode == AnimatorUpdateMode.UnscaledTime ? unscaled : scaled);
            }
        }
    }

    internal void Register(IAnimated a) => _animated.Add(a);

    internal void Unregister(IAnimated a) => _animated.Remove(a);
}
