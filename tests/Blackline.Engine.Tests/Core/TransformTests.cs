/*
 * Pins down the conventions and bookkeeping of Transform: which way angles turn, how world
 * placement follows from parents, and when Version changes. Each test builds a small hierarchy
 * inside an entered TestWorld, moves part of it and compares what it reads back with values worked
 * out by hand. Near does the comparing for vectors, since rotations leave small rounding errors.
 */
using System.Numerics;

namespace Blackline.Engine.Tests.Core;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// An unturned object faces +Z. A yaw of 90 turns that to +X, and a pitch of 90 turns it to -Y.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]
    [InlineData(0f, -90f, 0f, -1f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)]
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    public void YawTurnsRightAndPositivePitchLooksDown(float pitch, float yaw, float roll, float fx, float fy, float fz)
    {
        var t = new TestWorld();
        using (t.Enter())
        {
            var go = new GameObject("x");
            go.Transform.EulerAngles = new Vector3(pitch, yaw, roll);
            Near(new Vector3(fx, fy, fz), go.Transform.Forward);
        }
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 100f, 5f)]
    [InlineData(45f, 270f, 0f)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var q = EulerMath.FromEuler(new Vector3(x, y, z));
        var back = EulerMath.FromEuler(EulerMath.ToEuler(q));
        // Compares rotations and not angles, since different angles can describe the same turn,
        // such as 350 and -10. The absolute value is needed because a quaternion and its negation
        // are the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }

    [Fact]
    public void ChildrenFollowParentsAndSetParentKeepsOrMovesWorldPlacement()
    {
        var t = new TestWorld();
        using (t.Enter())
        {
            var parent = new GameObject("parent");
            parent.Transform.Position = new Vector3(10, 0, 0);
            parent.Transform.EulerAngles = new Vector3(0, 90, 0);
            parent.Transform.LocalScale = new Vector3(2, 2, 2);

            var kept = new GameObject("kept");
            kept.Transform.Position = new Vector3(1, 2, 3);
            kept.Transform.SetParent(parent.Transform, worldPositionStays: true);
            // Keeping world placement means the parent's offset, turn and scale must all be
            // cancelled out in the child's local values.
            Near(new Vector3(1, 2, 3), kept.Transform.Position);

            var moved = new GameObject("moved");
            moved.Transform.LocalPosition = new Vector3(0, 0, 1);
            moved.Transform.SetParent(parent.Transform, worldPositionStays: false);
            // The local (0, 0, 1) is scaled to (0, 0, 2), turned by the yaw of 90 to (2, 0, 0),
            // then shifted by the parent's (10, 0, 0) to (12, 0, 0).
            Near(new Vector3(12, 0, 0), moved.Transform.Position);
            Near(Vector3.UnitX, moved.Transform.Forward);

            parent.Transform.Position = new Vector3(0, 5, 0);
            // Only the parent moved, so the same (2, 0, 0) offset now lands on (0, 5, 0).
            Near(new Vector3(2, 5, 0), moved.Transform.Position);
            Assert.Equal(2, parent.Transform.ChildCount);
            // Children keep the order in which they were attached, and kept came first.
            Assert.Same(kept.Transform, parent.Transform.GetChild(0));

            var p = new Vector3(3, -1, 7);
            Near(p, parent.Transform.InverseTransformPoint(parent.Transform.TransformPoint(p)));
            // Directions must come back too, though the parent is both turned and scaled.
            Near(Vector3.UnitZ, parent.Transform.InverseTransformDirection(parent.Transform.TransformDirection(Vector3.UnitZ)));
            // The moved object is already a child of parent, so this would close a loop; it must
            // be refused.
            Assert.Throws<InvalidOperationException>(() => parent.Transform.SetParent(moved.Transform));
        }
    }

    [Fact]
    public void LookAtPointsForwardAtTheTarget()
    {
        var t = new TestWorld();
        using (t.Enter())
        {
            var eye = new GameObject("eye");
            eye.Transform.Position = new Vector3(1, 1, 1);
            eye.Transform.LookAt(new Vector3(4, 5, 1));
            // From (1, 1, 1) to (4, 5, 1) is (3, 4, 0), of length 5, so forward is (0.6, 0.8, 0).
            Near(Vector3.Normalize(new Vector3(3, 4, 0)), eye.Transform.Forward);
            Assert.True(eye.Transform.Up.Y > 0f);
            // Up crossed with forward gives (0, 0, -0.6), so right is (0, 0, -1); a roll or a
            // mirrored axis would fail here.
            Near(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, eye.Transform.Forward)), eye.Transform.Right);
        }
    }

    [Fact]
    public void VersionMovesWhenAParentMoves()
    {
        var t = new TestWorld();
        using (t.Enter())
        {
            var parent = new GameObject("parent");
            var child = parent.CreateChild("child");
            // Read before the move, so there is an old value to differ from; the child's own local
            // values stay untouched.
            var before = child.Transform.Version;
            parent.Transform.Position = Vector3.One;
            Assert.NotEqual(before, child.Transform.Version);
        }
    }

    [Fact]
    public void A_stale_subtree_moved_again_reads_true_and_every_change_to_its_chain_raises_the_versions_below()
    {
        var t = new TestWorld();
        using (t.Enter())
        {
            var root = new GameObject("root");
            var arm = root.CreateChild("arm");
            var hand = arm.CreateChild("hand");
            arm.Transform.LocalPosition = new Vector3(0, 1, 0);
            hand.Transform.LocalPosition = new Vector3(0, 0, 1);
            // Collects the versions read so far. Add returns false for a repeat, so each later
            // check compares with the whole history and not just the last value.
            var seen = new HashSet<int> { hand.Transform.Version };

            // The hand is read after the first move only: later moves find it stale already and still show.
            root.Transform.Position = new Vector3(5, 0, 0);
            Near(new Vector3(5, 1, 1), hand.Transform.Position);
            Assert.True(seen.Add(hand.Transform.Version));
            root.Transform.Position = new Vector3(7, 0, 0);
            // Reads the version without the position, so the next change to the arm comes before
            // the hand's placement has been asked for again.
            Assert.True(seen.Add(hand.Transform.Version));
            arm.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
            Assert.True(seen.Add(hand.Transform.Version));
            // The quarter turn takes the hand's (0, 0, 1) to (1, 0, 0); with the arm at (7, 1, 0)
            // that makes (8, 1, 0).
            Near(new Vector3(8, 1, 0), hand.Transform.Position);

            // A new parent whose own chain has changed less than the old one did still gives a version not seen.
            var fresh = new GameObject("fresh");
            hand.Transform.SetParent(fresh.Transform, worldPositionStays: false);
            Assert.True(seen.Add(hand.Transform.Version));
            // Local placement is kept and the new parent sits at the origin, so world and local
            // positions agree.
            Near(new Vector3(0, 0, 1), hand.Transform.Position);
            hand.Transform.SetParent(arm.Transform, worldPositionStays: false);
            // The hand is back under the same arm in the same pose, yet its version must still be
            // new, or a reader holding the earlier one would miss both changes of parent.
            Assert.True(seen.Add(hand.Transform.Version));
            Near(new Vector3(8, 1, 0), hand.Transform.Position);
        }
    }
}
