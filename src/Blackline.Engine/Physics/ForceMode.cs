namespace Blackline.Engine.Physics;

/// <summary>How a force passed to a rigidbody is read.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, applied over the physics step (mass matters).</summary>
    Force,

    /// <summary>An acceleration, applied over the step whatever the mass.</summary>
    Acceleration,

    /// <summary>An instant push (mass matters).</summary>
    Impulse,

    /// <summary>An instant change of velocity whatever the mass.</summary>
    VelocityChange,
}
