using System.Numerics;

namespace Blackline.Content.Levels;

/// <summary>A box in world space: the shape of every solid piece of a level.</summary>
public readonly record struct Block(Vector3 Center, Vector3 Size, Quaternion Rotation)
{
    public Block(Vector3 center, Vector3 size)
        : this(center, size, Quaternion.Identity)
    {
    }

    public Matrix4x4 Matrix => Matrix4x4.CreateScale(Size) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Center);

    /// <summary>This block, given in a frame at <paramref name="origin"/> turned by <paramref name="turn"/>, in world space.</summary>
    public Block Place(Vector3 origin, Quaternion turn) =>
        new(origin + Vector3.Transform(Center, turn), Size, Quaternion.Normalize(turn * Rotation));
}
