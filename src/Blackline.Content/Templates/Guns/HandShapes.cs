using System.Numerics;
using static Blackline.Content.Templates.Guns.GunPalette;

namespace Blackline.Content.Templates.Guns;

/// <summary>Gloved hands and sleeves holding a gun in first person, so that it is held rather than floating.</summary>
internal static class HandShapes
{
    private const GunSurface Hands = GunSurface.Hands;
    private const float SleeveLength = 0.5f;

    /// <summary>
    /// The shooting hand round a grip given by its top and bottom centres in the side view (Z, Y), its thumb
    /// along the gun's left side to <paramref name="thumbTip"/>.
    /// </summary>
    public static void RightOnGrip(GunSketch s, Vector2 top, Vector2 bottom, float halfWidth, float halfDepth, Vector2 thumbTip, Vector3 forearm)
    {
        if (!s.FirstPerson)
        {
            return;
        }

        var g = new GripFrame(top, bottom);
        var hw = halfWidth;
        var hd = halfDepth;
        s.Ball(Hands, g.At(0.048f, -0.004f, hw + 0.01f), g.Turn, new Vector3(0.03f, 0.095f, 0.066f), Glove);
        s.Ball(Hands, g.At(0.055f, -hd - 0.004f, 0.002f), g.Turn, new Vector3((hw * 2f) + 0.016f, 0.08f, 0.022f), Glove);
        ReadOnlySpan<(float Along, float Radius)> fingers = [(0.032f, 0.0098f), (0.054f, 0.0093f), (0.075f, 0.0085f)];
        foreach (var (u, r) in fingers)
        {
            var knuckle = g.At(u, hd - 0.004f, hw + 0.01f);
            var front = g.At(u, hd + 0.006f, hw * 0.2f);
            var left = g.At(u, hd + 0.002f, -hw - 0.004f);
            var tip = g.At(u, hd - 0.016f, -hw - 0.007f);
            s.Limb(Hands, knuckle, front, r, Knuckle).Limb(Hands, front, left, r, Glove).Limb(Hands, left, tip, r * 0.95f, Glove);
        }

        var index = g.At(0.01f, hd - 0.004f, hw + 0.008f);
        var reach = g.At(0.006f, hd + 0.026f, hw * 0.6f);
        s.Limb(Hands, index, reach, 0.0092f, Knuckle).Limb(Hands, reach, g.At(0.016f, hd + 0.034f, -hw * 0.1f), 0.0088f, Glove);

        var web = g.At(0.012f, -hd * 0.6f, -hw - 0.002f);
        var over = g.At(0.004f, -hd * 0.1f, -hw - 0.01f);
        s.Limb(Hands, web, over, 0.0108f, Glove).Limb(Hands, over, new Vector3(-hw - 0.011f, thumbTip.Y, thumbTip.X), 0.0102f, Glove);
        Forearm(s, g.At(0.07f, -hd - 0.016f, hw + 0.006f), forearm);
    }

    /// <summary>The support hand under a handguard centred at height <paramref name="axis"/>, fingers up its left side.</summary>
    public static void LeftUnderHandguard(GunSketch s, float z, float axis, float halfWidth, float halfHeight)
    {
        if (!s.FirstPerson)
        {
            return;
        }

        var bottom = axis - halfHeight;
        var hw = halfWidth;
        s.Ball(Hands, new Vector3(-0.004f, bottom - 0.011f, z), new Vector3(0.054f, 0.026f, 0.095f), Glove);
        for (var i = 0; i < 4; i++)
        {
            var fz = z + 0.03f - (i * 0.02f);
            var r = 0.0095f - (i * 0.0004f);
            var under = new Vector3(-hw + 0.004f, bottom - 0.006f, fz);
            var side = new Vector3(-hw - 0.007f, bottom + 0.014f, fz);
            var tip = new Vector3(-hw - 0.008f, axis + 0.012f, fz + 0.002f);
            s.Limb(Hands, under, side, r, Knuckle).Limb(Hands, side, tip, r * 0.95f, Glove);
        }

        var heel = new Vector3(hw - 0.002f, bottom - 0.006f, z - 0.03f);
        var thumb = new Vector3(hw + 0.008f, bottom + 0.012f, z);
        s.Limb(Hands, heel, thumb, 0.0105f, Glove).Limb(Hands, thumb, new Vector3(hw + 0.008f, axis + 0.004f, z + 0.034f), 0.0098f, Glove);
        Forearm(s, new Vector3(-0.004f, bottom - 0.018f, z - 0.04f), new Vector3(-0.55f, -0.5f, -0.7f));
    }

    /// <summary>The support hand cupping the shooting hand on a pistol grip, its thumb forward along the frame to <paramref name="thumbTip"/>.</summary>
    public static void LeftCuppingGrip(GunSketch s, Vector2 top, Vector2 bottom, float halfWidth, float halfDepth, Vector2 thumbTip, Vector3 forearm)
    {
        if (!s.FirstPerson)
        {
            return;
        }

        var g = new GripFrame(top, bottom);
        var hw = halfWidth;
        var hd = halfDepth;
        s.Ball(Hands, g.At(0.056f, -0.002f, -hw - 0.026f), g.Turn, new Vector3(0.026f, 0.085f, 0.076f), Glove);
        ReadOnlySpan<(float Along, float Radius)> fingers = [(0.036f, 0.0096f), (0.057f, 0.0092f), (0.078f, 0.0085f)];
        foreach (var (u, r) in fingers)
        {
            var knuckle = g.At(u, hd * 0.3f, -hw - 0.03f);
            var front = g.At(u, hd + 0.026f, -hw - 0.01f);
            s.Limb(Hands, knuckle, front, r, Knuckle).Limb(Hands, front, g.At(u, hd + 0.024f, hw + 0.006f), r * 0.95f, Glove);
        }

        var thumb = g.At(0.02f, 0.0f, -hw - 0.03f);
        s.Limb(Hands, thumb, new Vector3(-hw - 0.016f, thumbTip.Y, thumbTip.X), 0.0105f, Glove);
        Forearm(s, g.At(0.075f, -hd * 0.4f, -hw - 0.032f), forearm);
    }

    /// <summary>Glove cuff, then the sleeve running out of view along <paramref name="direction"/>.</summary>
    private static void Forearm(GunSketch s, Vector3 wrist, Vector3 direction)
    {
        var d = Vector3.Normalize(direction);
        s.Limb(Hands, wrist, wrist + (d * 0.05f), 0.026f, Glove);
        s.Rod(Hands, wrist + (d * 0.045f), wrist + (d * 0.065f), 0.041f, Cuff);
        s.Limb(Hands, wrist + (d * 0.06f), wrist + (d * SleeveLength), 0.039f, Sleeve);
    }

    /// <summary>A grip's own axes: down its length, forward across it, and X to the right.</summary>
    private readonly struct GripFrame
    {
        private readonly Vector3 _top;
        private readonly Vector3 _down;
        private readonly Vector3 _front;

        public GripFrame(Vector2 top, Vector2 bottom)
        {
            _top = new Vector3(0f, top.Y, top.X);
            var axis = Vector2.Normalize(bottom - top);
            _down = new Vector3(0f, axis.Y, axis.X);
            _front = new Vector3(0f, axis.X, -axis.Y);
            Turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Atan2(-axis.X, -axis.Y));
        }

        /// <summary>Takes +Y up the grip and +Z across it to the front.</summary>
        public Quaternion Turn { get; }

        public Vector3 At(float along, float forward, float right) => _top + (_down * along) + (_front * forward) + (Vector3.UnitX * right);
    }
}
