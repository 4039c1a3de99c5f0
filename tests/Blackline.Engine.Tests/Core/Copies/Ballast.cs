using System.Numerics;

namespace Blackline.Engine.Tests.Core.Copies;

/// <summary>Only value fields: a copy of it should cost its own size and nothing more.</summary>
public sealed class Ballast : Component
{
    public float A;
    public float B;
    public int C;
    public bool D;
    public Grade E;
    public Vector2 F;
    public Vector3 G;
    public Vector3 H;
    public Quaternion I;
    public Matrix4x4 J;
    public int? K;
    public double L;
}
