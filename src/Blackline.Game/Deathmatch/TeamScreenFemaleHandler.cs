using System.Numerics;
using Blackline.Engine;

namespace Blackline.Game.Deathmatch;

/// <summary>Turns a showcase model to its fixed angle each time it is shown.</summary>
public sealed class TeamScreenFemaleHandler : Component
{
    public const float Yaw = -61.34f;

    public GameObject? rotateCamera;

    protected override void OnEnable() => Transform.EulerAngles = new Vector3(0f, Yaw, 0f);
}
