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

    /// <summary>Surfaces closer than this stop motion into them; farther ones within the skin only count as touched.</summary>
    private const float Touching = 1e-3f;

    // Sized for a crowded spot, so moving through one grows nothing.
    private readonly List<int> _found = new(64);
    private readonly List<int> _candidates = new(64);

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
        flags = walker.Flags;
        return end;
    }

    private Vector3 Run(ref Walker w, Vector3 start, Vector3 horizontal, float vertical, float step)
    {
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

    /// <summary>
    /// Solid colliders near the whole path of the pass, other than the controller's own object tree; the margin
    /// covers pushes out of overlaps that leave the straight path.
    /// </summary>
    private void Gather(ref Walker w, Vector3 position, Vector3 motion)
    {
        var from = Bounds(w, position);
        var to = Bounds(w, position + motion);
        var box = Aabb.Union(from, to).Inflated(w.Skin + (w.Radius * 0.5f));
        _found.Clear();
        _candidates.Clear();
        var collector = new BoxCollector(_found);
        system.Index.Query(box, ref collector);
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
                if (!CapsuleContact.Find(a, b, w.Radius, entries[id].Shape, w.Skin, out var normal, out var separation, out var point, out var surface))
                {
                    continue;
                }

                Shape(ref normal, ref separation, point, surface, w, pass);
                if (separation < -Tolerance || Vector3.Dot(passMotion, normal) <= 1e-6f)
                {
                    Classify(ref w, normal);
                }

                if (separation <= Touching && planeCount < planes.Length)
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

    /// <summary>
    /// Support (a walkable surface no higher than a step above where the feet started) holds the controller up
    /// straight, so it neither slides down walkable slopes nor slows on them and stands on step edges; anything
    /// else acts as a vertical wall, except that a ceiling stops a rise as it is. The separation is rescaled so
    /// the bent push still clears the overlap.
    /// </summary>
    private static void Shape(ref Vector3 normal, ref float separation, Vector3 point, Vector3 surface, in Walker w, MotionPass pass)
    {
        if (surface.Y >= w.CosLimit && normal.Y > 0f && point.Y <= w.ClimbTop)
        {
            separation /= MathF.Max(normal.Y, 0.25f);
            normal = Vector3.UnitY;
            return;
        }

        var across = MathF.Sqrt((normal.X * normal.X) + (normal.Z * normal.Z));
        if (pass == MotionPass.Up || across < 1e-3f)
        {
            return;
        }

        separation /= MathF.Max(across, 0.25f);
        normal = new Vector3(normal.X / across, 0f, normal.Z / across);
    }

    private static void Classify(ref Walker w, Vector3 normal)
    {
        if (normal.Y > BelowNormal)
        {
            w.Flags |= CollisionFlags.Below;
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

        /// <summary>Highest contact that still supports: the feet's starting height plus the step allowed.</summary>
        public float ClimbTop;
        public CollisionFlags Flags;
    }
}
