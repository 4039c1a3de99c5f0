using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Physics;

namespace F_storyMode;

/// <summary>
/// Turns a cutscene's pivot, as the cutscene shows, to the first side of its objective (going round from the side it
/// faces) from which its camera stands in the open and sees the objective past the level's walls and roofs.
/// </summary>
public class CutsceneViewpoint : Component
{
    private const int SideTries = 16;
    private const float CameraRoom = 0.4f;
    private const float MinHeight = 1.7f;
    private static readonly float[] Nearer = [1f, 0.7f, 0.45f, 0.3f];

    /// <summary>The camera under the pivot; its distance and height stay, its side changes.</summary>
    public Transform? eye;

    /// <summary>Height above the pivot the camera looks at.</summary>
    public float lookHeight = 0.8f;

    /// <summary>Degrees the pivot swings each way while the cutscene plays; the view must stay clear all the way.</summary>
    public float swing;

    [NonSerialized]
    private Quaternion _facing;

    [NonSerialized]
    private bool _placed;

    protected override void OnEnable()
    {
        if (eye is null)
        {
            return;
        }

        if (!_placed)
        {
            _placed = true;
            _facing = Transform.Rotation;
        }

        Physics.SyncTransforms();
        var at = Transform.Position;
        var local = eye.LocalPosition;
        var look = at + new Vector3(0f, lookHeight, 0f);
        // An objective indoors is seen from nearer, down to the height of a standing man.
        foreach (var share in Nearer)
        {
            var offset = new Vector3(local.X * share, MathF.Max(MinHeight, local.Y * share), local.Z * share);
            for (var i = 0; i < SideTries; i++)
            {
                var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, ((i + 1) / 2) * (i % 2 == 0 ? 1f : -1f) * MathF.Tau / SideTries);
                var rotation = turn * _facing;
                if (Clear(at, offset, rotation, look, -swing) && Clear(at, offset, rotation, look, 0f) && Clear(at, offset, rotation, look, swing))
                {
                    Transform.Rotation = rotation;
                    eye.LocalPosition = offset;
                    eye.LookAt(look);
                    return;
                }
            }
        }
    }

    /// <summary>The camera, turned <paramref name="degrees"/> further round, stands in the open and sees the objective.</summary>
    private static bool Clear(Vector3 at, Vector3 offset, Quaternion rotation, Vector3 look, float degrees)
    {
        var position = at + Vector3.Transform(offset, Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * (MathF.PI / 180f)) * rotation);
        return !Physics.CheckSphere(position, CameraRoom, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)
            && !Physics.Linecast(position, look, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore);
    }
}
