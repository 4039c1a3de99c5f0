using System.Numerics;

namespace Blackline.Engine;

/// <summary>The running world's random source, for components.</summary>
public static class Rng
{
    /// <summary>A float in [0, 1].</summary>
    public static float Value => World.Current.Random.Value();

    public static Vector3 InsideUnitSphere => World.Current.Random.InsideUnitSphere();

    public static Vector3 OnUnitSphere => World.Current.Random.OnUnitSphere();

    public static Vector2 InsideUnitCircle => World.Current.Random.InsideUnitCircle();

    /// <summary>A float from a to b, both included.</summary>
    public static float Range(float min, float max) => World.Current.Random.Range(min, max);

    /// <summary>An int from a to b, both included.</summary>
    public static int RangeInclusive(int min, int max) => World.Current.Random.RangeInclusive(min, max);

    /// <summary>An int in [0, n).</summary>
    public static int Below(int n) => World.Current.Random.Below(n);
}
