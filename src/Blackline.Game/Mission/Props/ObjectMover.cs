using System.Numerics;
using Blackline.Engine;

namespace Blackline.Game.Mission;

/// <summary>
/// Moves its object round its starting point: along <see cref="mainDir"/> by the sine and <see cref="secondaryDir"/>
/// by the cosine of the game time, so two crossing directions make an ellipse and one makes a line.
/// </summary>
public sealed class ObjectMover : Component
{
    public Vector3 mainDir;

    public Vector3 secondaryDir;

    public float range = 1f;

    public float speed = 1f;

    private Vector3 _start;

    protected override void Start() => _start = Transform.Position;

    protected override void Update()
    {
        var t = Time.GameTime * speed;
        Transform.Position = _start + (mainDir * (MathF.Sin(t) * range)) + (secondaryDir * (MathF.Cos(t) * range));
    }
}
