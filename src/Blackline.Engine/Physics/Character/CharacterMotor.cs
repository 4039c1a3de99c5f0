using System.Numerics;

namespace Blackline.Engine.Physics;

/// <summary>
/// Collide-and-slide for character controllers. A move is three passes: up (the jump part, plus the step
/// offset when walking on the ground), sideways, then down (the fall part, plus the step offset back). Each pass
/// moves in pieces no longer than half the radius, pushes the capsule out of what it overlaps and takes the motion
/// into each touched surface away, so the rest slides along it. While walking, contacts steeper than the slope
/// limit or higher than the step offset above the feet act as walls.
/// </summary>
internal sealed class CharacterMotor(PhysicsSystem system)
{
    private const int Iterations = 4;
    private const float Tolerance = 1e-4f;
    private const float BelowNormal = 0.1f;
    private readonly List<int> _found = [];
    private readonly List<int> _candidates = [];

    public Vector3 Move(CharacterController controller, Vector3 start, Vector3 motion, bool wasGrounded, out CollisionFlags flags)
    {
        controller.Measure(out var offset, out var radius, out var half);
        var walker = new Walker
        {
            Offset = offset,
            Radius = radius,
            Half = half,
            Skin = controller.SkinWidth,
            CosLimit = MathF.Cos(controller.SlopeLimit * MathF.PI / 180f),
            Self = controller,
        };
        var horizontal = new Vector3(motion.X, 0f, motion.Z);
        var canStep = wasGrounded && controller.StepOffset > 0f && horizontal.LengthSquared() > 1e-12f;
        var end = Run(ref walker, start, horizontal, motion.Y, canStep ? controller.StepOffset : 0f);
        if (canStep && walker.HasGround && walker.GroundNormalY < walker.CosLimit && end.Y > start.Y + 1e-3f)
        {
            // Stepping up put the feet on a slope too steep to stand on: walk without the step instead.
            walker.Reset();
            end = Run(ref walker, start, horizontal, motion.Y, 0f);
        }

        flags = walker.Flags;
        return end;
    }

    private Vector3 Run(ref Walker w, Vector3 start, Vector3 horizontal, float vertical, float step)
    {
        w.Stepping = step > 0f;
        w.ClimbTop = start.Y + w.Offset.Y - w.Half - w.Radius + step + 0.01f;
        var position = start;
        var rise = MathF.Max(vertical, 0f) + step;
        Pass(ref w, ref position, new Vector3(0f, rise, 0f), MotionPass.Up);
        var lifted = position.Y - start.Y;
        Pass(ref w, ref position, horizontal, MotionPass.Side);
        var fall = MathF.Max(-vertical, 0f) + MathF.Min(step, MathF.Max(lifted, 0f));
        Pass(ref w, ref position, new Vector3(0f, -fall, 0f), MotionPass.Down);
        return position;
    }

    private void Pass(ref Walker w, ref Vector3 position, Vector3 motion, MotionPass pass)
    {
        var length = motion.Length();
        if (length < 1e-7f && pass != MotionPass.Down)
        {
            return;
        }

        Gather(ref w, position, motion);
        var pieces = Math.Max(1, (int)MathF.Ceiling(length / MathF.Max(w.Radius * 0.5f, 1e-3f)));
        var remaining = motion;
        for (var i = 0; i < pieces; i++)
        {
            var piece = remaining / (pieces - i);
            position += piece;
            remaining -= piece;
            Resolve(ref w, ref position, ref remaining, motion, pass);
        }
    }

    /// <summary>Solid colliders near the whole path of the pass, other than the controller's own object tree.</summary>
    private void Gather(ref Walker w, Vector3 position, Vector3 motion)
    {
        var from = Bounds(w, position);
        var to = Bounds(w, position + motion);
        var box = Aabb.Union(from, to).Inflated(w.Skin + 0.01f);
        _found.Clear();
        _candidates.Clear();
        var collector = new BoxCollector(_found);
        system.Index.Tree.Query(box, ref collector);
        var entries = system.Index.Entries;
        var self = w.Self;
        var layer = self.GameObject.Layer;
        foreach (var id in _found)
        {
            ref readonly var e = ref entries[id];
            if (e.IsTrigger || !system.Matrix.Collides(layer, e.Layer) || e.Collider!.Transform.IsChildOf(self.Transform))
            {
                continue;
            }

            _candidates.Add(id);
        }
    }

    private void Resolve(ref Walker w, ref Vector3 position, ref Vector3 remaining, Vector3 passMotion, MotionPass pass)
    {
        var entries = system.Index.Entries;
        Span<Vector3> planes = stackalloc Vector3[8];
        for (var iteration = 0; iteration < Iterations; iteration++)
        {
            var center = position + w.Offset;
            var a = center - (Vector3.UnitY * w.Half);
            var b = center + (Vector3.UnitY * w.Half);
            var deepest = -Tolerance;
            var push = Vector3.Zero;
            var planeCount = 0;
            foreach (var id in _candidates)
            {
                if (!CapsuleContact.Find(a, b, w.Radius, entries[id].Shape, w.Skin, out var normal, out var separation, out var point))
                {
                    continue;
                }

                var raw = normal;
                if (pass == MotionPass.Side && (normal.Y < w.CosLimit || (w.Stepping && point.Y > w.ClimbTop)))
                {
                    Flatten(ref normal, ref separation);
                }

                if (separation < -Tolerance || Vector3.Dot(passMotion, normal) <= 1e-6f)
                {
                    Classify(ref w, normal, raw, pass);
                }

                if (planeCount < planes.Length)
                {
                    planes[planeCount++] = normal;
                }

                if (separation < deepest)
                {
                    deepest = separation;
                    push = normal;
                }
            }

            Clip(ref remaining, planes[..planeCount]);
            if (deepest >= -Tolerance)
            {
                return;
            }

            position += push * -deepest;
        }
    }

    /// <summary>Treats a contact as a vertical wall; the push grows so it still clears the overlap.</summary>
    private static void Flatten(ref Vector3 normal, ref float separation)
    {
        var across = MathF.Sqrt((normal.X * normal.X) + (normal.Z * normal.Z));
        if (across < 1e-3f)
        {
            return;
        }

        separation /= MathF.Max(across, 0.25f);
        normal = new Vector3(normal.X / across, 0f, normal.Z / across);
    }

    private static void Classify(ref Walker w, Vector3 normal, Vector3 raw, MotionPass pass)
    {
        if (normal.Y > BelowNormal)
        {
            w.Flags |= CollisionFlags.Below;
            if (pass == MotionPass.Down)
            {
                w.GroundNormalY = w.HasGround ? MathF.Max(w.GroundNormalY, raw.Y) : raw.Y;
                w.HasGround = true;
            }
        }
        else if (normal.Y < -BelowNormal)
        {
            w.Flags |= CollisionFlags.Above;
        }
        else
        {
            w.Flags |= CollisionFlags.Sides;
        }
    }

    /// <summary>Removes from the motion what runs into any touched surface; in a crease it follows the crease.</summary>
    private static void Clip(ref Vector3 motion, ReadOnlySpan<Vector3> planes)
    {
        for (var round = 0; round < 3; round++)
        {
            var clean = true;
            foreach (var n in planes)
            {
                var into = Vector3.Dot(motion, n);
                if (into < -1e-7f)
                {
                    motion -= n * into;
                    clean = false;
                }
            }

            if (clean)
            {
                return;
            }
        }

        foreach (var n in planes)
        {
            if (Vector3.Dot(motion, n) < -1e-6f)
            {
                motion = Vector3.Zero;
                return;
            }
        }
    }

    private static Aabb Bounds(in Walker w, Vector3 position)
    {
        var center = position + w.Offset;
        var extent = new Vector3(w.Radius, w.Radius + w.Half, w.Radius);
        return new Aabb(center - extent, center + extent);
    }

    private struct Walker
    {
        public Vector3 Offset;
        public float Radius;
        public float Half;
        public float Skin;
        public float CosLimit;
        public CharacterController Self;
        public bool Stepping;
        public float ClimbTop;
        public CollisionFlags Flags;
        public bool HasGround;
        public float GroundNormalY;

        public void Reset()
        {
            Flags = CollisionFlags.None;
            HasGround = false;
            GroundNormalY = 0f;
        }
    }
}
