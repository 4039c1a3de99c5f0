using System.Numerics;

namespace Blackline.Engine.Tests.Core.Copies;

/// <summary>Value fields of every common kind next to a reference into its own tree.</summary>
internal sealed class Carrier : CarrierBase
{
    private static int _made;

    /// <summary>Differs for every instance constructed, so only the copy itself can make a copy match its template.</summary>
    public readonly int Serial = Interlocked.Increment(ref _made);

    public float Speed;
    public int Ammo;
    public bool Armed;
    public Grade Rank;
    public Vector3 Offset;
    public Quaternion Turn;
    public Matrix4x4 Pose;
    public Aim Aim;
    public int? Reserve = 5;
    public Vector2? Waypoint;
    public decimal Pay;
    public char Letter;
    public GameObject? Head;
    public List<Vector3> Path = [];
    public object? Boxed;

    [NonSerialized]
    public int Scratch;
}

