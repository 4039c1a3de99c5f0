using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.Dynamics;
using JWorld = Jitter2.World;

namespace Blackline.Engine.Physics;

/// <summary>
/// Makes Jitter bodies with room for the contacts they will have. Jitter keeps, per body, the set of pairs it
/// touches and the list of bodies it is linked to, both made empty and grown on the first touch: that is, in
/// play, the first time anything lands on a floor or hits a wall. The library has no way to size them, so they
/// are reached by name; a library version that renames them fails the test that pins this, not the game.
/// </summary>
internal static class ContactRoom
{
    /// <summary>Touching pairs a body has room for: more than a floor under a fight has at once.</summary>
    public const int Pairs = 8;

    public static RigidBody NewBody(JWorld jitter)
    {
        var body = jitter.CreateRigidBody();
        Contacts(body).EnsureCapacity(Pairs);
        Connections(body).EnsureCapacity(Pairs);
        return body;
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    internal static extern ref HashSet<Arbiter> Contacts(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
    internal static extern ref List<RigidBody> Connections(RigidBody body);

    /// <summary>
    /// Jitter's spare islands: a body that leaves the simulation gives its island back there, so a pool sized at
    /// the start grows by doubling in play (the 257th soldier's hit volume to go).
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "islandPool")]
    internal static extern ref Stack<Island> IslandPool(JWorld jitter);
}
