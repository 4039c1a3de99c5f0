/*
 * Turns a ramp's two end points into a tilted block whose top face, not its middle, passes through
 * both of them.
 */
using System.Numerics;

namespace Blackline.Content.Levels;

/// <summary>The slab under a ramp's walking surface, turned to run from its lower edge to its upper one.</summary>
internal static class RampShape
{
    public static Block Slab(RampElement ramp)
    {
        var run = ramp.To - ramp.From;
        var length = run.Length();
        // A vertical run is refused too, since its cross product with UnitY below would be zero
        // and have no direction.
        if (length < 0.1f || new Vector2(run.X, run.Z).Length() < 0.1f)
        {
            throw new LevelFormatException("a ramp needs its two ends apart on the ground");
        }

        var forward = run / length;
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var up = Vector3.Cross(forward, right);
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            up.X, up.Y, up.Z, 0f,
            forward.X, forward.Y, forward.Z, 0f,
            0f, 0f, 0f, 1f);
        // Moves down half the thickness along the tilted up: ends (0, 0, 0) and (0, 3, 4) give up
        // (0, 0.8, -0.6), so a 0.2 thick slab centres at (0, 1.42, 2.06).
        var centre = ((ramp.From + ramp.To) / 2f) - (up * (ramp.Thickness / 2f));
        return new Block(centre, new Vector3(ramp.Width, ramp.Thickness, length), Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis)));
    }
}
