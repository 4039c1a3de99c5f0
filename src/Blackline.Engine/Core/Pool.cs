using System.Numerics;

namespace Blackline.Engine;

/// <summary>The running world's <see cref="InstancePool"/>, for components.</summary>
public static class Pool
{
    /// <inheritdoc cref="InstancePool.Take"/>
    public static GameObject Take(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        World.Current.GetSystem<InstancePool>().Take(template, position, rotation, parent);

    /// <inheritdoc cref="InstancePool.Prewarm"/>
    public static void Prewarm(GameObject template, int count) => World.Current.GetSystem<InstancePool>().Prewarm(template, count);

    /// <inheritdoc cref="InstancePool.PrewarmMore"/>
    public static void PrewarmMore(GameObject template, int count) => World.Current.GetSystem<InstancePool>().PrewarmMore(template, count);

    /// <inheritdoc cref="InstancePool.KeptCount"/>
    public static int KeptCount(GameObject template) => World.Current.GetSystem<InstancePool>().KeptCount(template);

    /// <inheritdoc cref="InstancePool.GiveBack"/>
    public static bool GiveBack(GameObject instance) => World.Current.GetSystem<InstancePool>().GiveBack(instance);
}
