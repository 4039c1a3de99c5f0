using System.Numerics;
using Blackline.Content.Templates.Guns;

namespace Blackline.Content.Templates.Player;

/// <summary>
/// Where a gun of each look sits in front of the weapon camera: at rest, running and put away, and how far ahead
/// of the eye when aimed (its height then follows from the sights, which must lie on the view's axis).
/// </summary>
internal sealed record FirearmHold(Vector3 Rest, Vector3 Run, Vector3 Retract, float AimDistance)
{
    /// <summary>The weapon camera's field of view with the gun at rest; wide enough to show the gun's side.</summary>
    public const float FieldOfView = 50f;

    /// <summary>The weapon camera's field of view while aiming down the sights.</summary>
    public const float AimFieldOfView = 32f;

    /// <summary>Guns aimed over a rear notch or ring and a front post, whose sight line the model gives.</summary>
    public static bool IronSighted(GunLook look) =>
        look is GunLook.Carbine or GunLook.Pistol or GunLook.Shotgun or GunLook.Revolver or GunLook.Akimbo;

    public static FirearmHold For(GunLook look) => look switch
    {
        GunLook.Pistol or GunLook.Revolver or GunLook.Akimbo => new(new Vector3(0.32f, -0.25f, 0.8f), new Vector3(0.22f, -0.4f, 0.7f), new Vector3(0.2f, -0.8f, 0.6f), 0.55f),
        GunLook.Minigun or GunLook.Machinegun => new(new Vector3(0.34f, -0.42f, 0.95f), new Vector3(0.25f, -0.45f, 0.8f), new Vector3(0.3f, -0.9f, 0.8f), 0.45f),
        GunLook.Launcher => new(new Vector3(0.3f, -0.3f, 0.7f), new Vector3(0.25f, -0.4f, 0.6f), new Vector3(0.3f, -0.85f, 0.6f), 0.35f),
        GunLook.Shotgun => new(new Vector3(0.42f, -0.35f, 1.05f), new Vector3(0.25f, -0.36f, 0.8f), new Vector3(0.3f, -0.85f, 0.8f), 0.72f),
        _ => new(new Vector3(0.42f, -0.34f, 1.05f), new Vector3(0.25f, -0.36f, 0.8f), new Vector3(0.3f, -0.85f, 0.8f), 0.5f),
    };
}
