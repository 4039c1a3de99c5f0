namespace Blackline.Engine;

/// <summary>
/// A per-world service (physics, input, audio, UI…) that the frame calls at fixed points. One instance per world,
/// made on first use through <see cref="World.GetSystem{T}"/>.
/// </summary>
public abstract class WorldSystem
{
    public World World { get; internal set; } = null!;

    /// <summary>Lower runs first within each phase.</summary>
    public virtual int Order => 0;

    public virtual void Initialize()
    {
    }

    /// <summary>Before any component hook of the frame: input sampling.</summary>
    public virtual void BeginFrame()
    {
    }

    /// <summary>After every fixed-step hook of one physics step: the physics world steps here.</summary>
    public virtual void FixedStep()
    {
    }

    /// <summary>After updates, scheduled calls and routines, before the late updates.</summary>
    public virtual void AfterUpdate()
    {
    }

    /// <summary>After the late updates: layout, sound, anything that reads the final placement.</summary>
    public virtual void AfterLateUpdate()
    {
    }

    /// <summary>Last thing of the frame, after destruction and scene changes.</summary>
    public virtual void EndFrame()
    {
    }

    /// <summary>
    /// Sizes the system's lists for what the world may switch on, from the counts of the <see cref="CapacityPlan"/>:
    /// once a level has loaded, again as copies made for later are counted in, and on making a system after that.
    /// </summary>
    public virtual void PlanCapacity(CapacityPlan plan)
    {
    }

    /// <summary>When the world shuts down.</summary>
    public virtual void Shutdown()
    {
    }
}
