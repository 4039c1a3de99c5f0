/*
 * Forwards static calls to the PhysicsSystem of World.Current, so components need no reference to
 * a world. Queries and settings go through the private System property, which looks the system up
 * again when the current world changes and otherwise reuses the one cached for the calling thread.
 * Queries read collider placements as last synced, so a transform moved in the same frame may need
 * SyncTransforms first.
 */
using System.Numerics;

namespace Blackline.Engine.Physics;

/// <summary>The running world's physics queries and settings, for components.</summary>
public static class Physics
{
    public const int DefaultLayer = 0;
    public const int IgnoreRaycastLayerIndex = 2;
    /// <summary>
    /// An index of 2 becomes the mask 4, and DefaultRaycastLayers is its complement, -5: query
    /// parameters take masks, not indexes.
    /// </summary>
    public const int IgnoreRaycastLayer = 1 << IgnoreRaycastLayerIndex;

    /// <summary>Every layer but "ignore ray cast".</summary>
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;

    /// <summary>
    /// -1 has all 32 bits set, so this includes the layer that ray casts skip by default.
    /// </summary>
    public const int AllLayers = -1;

    /// <summary>
    /// Thread static, so each thread starts with null and fills its own pair on first use.
    /// </summary>
    [ThreadStatic]
    private static World? _cachedWorld;

    [ThreadStatic]
    private static PhysicsSystem? _cachedSystem;

    public static Vector3 Gravity
    {
        get => System.Gravity;
        set => System.Gravity = value;
    }

    public static bool QueriesHitTriggers
    {
        get => System.QueriesHitTriggers;
        set => System.QueriesHitTriggers = value;
    }

    /// <summary>
    /// Within this class the simple name System means this property, not the namespace.
    /// </summary>
    private static PhysicsSystem System
    {
        get
        {
            var world = World.Current;
            if (!ReferenceEquals(world, _cachedWorld))
            {
                // The system is stored before the world, so if the lookup throws, the old world
                // stays cached and the next call tries again.
                _cachedSystem = world.GetSystem<PhysicsSystem>();
                _cachedWorld = world;
            }

            return _cachedSystem!;
        }
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        System.Raycast(origin, direction, out _, maxDistance, layerMask, triggers);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        System.Raycast(origin, direction, out hitInfo, maxDistance, layerMask, triggers);

    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        System.RaycastAll(origin, direction, maxDistance, layerMask, triggers);

    /// <summary>A ray from <paramref name="start"/> that stops at <paramref name="end"/>.</summary>
    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hitInfo, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        System.Raycast(start, end - start, out hitInfo, Vector3.Distance(start, end), layerMask, triggers);

    /// <summary>
    /// Equal points give a zero direction, which PhysicsSystem.Raycast answers with false.
    /// </summary>
    public static bool Linecast(Vector3 start, Vector3 end, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Linecast(start, end, out _, layerMask, triggers);

    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        System.OverlapSphere(position, radius, layerMask, triggers);

    /// <inheritdoc cref="PhysicsSystem.OverlapSphere(Vector3, float, List{Collider}, int, QueryTriggerInteraction)"/>
    public static int OverlapSphere(Vector3 position, float radius, List<Collider> results, int layerMask = AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        System.OverlapSphere(position, radius, results, layerMask, triggers);

    /// <summary>
    /// Skips layer 2 by default, while OverlapSphere covers all layers, so the two can disagree on
    /// the same sphere unless given the same mask.
    /// </summary>
    public static bool CheckSphere(Vector3 position, float radius, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        System.CheckSphere(position, radius, layerMask, triggers);

    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => System.IgnoreLayerCollision(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => System.GetIgnoreLayerCollision(layer1, layer2);

    /// <summary>Makes queries see transforms moved since the last frame or step at once.</summary>
    public static void SyncTransforms() => System.SyncTransforms();
}
