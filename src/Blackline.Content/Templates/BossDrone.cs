using System.Numerics;
using Blackline.Content.Sounds;
using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Engine.Audio;
using Blackline.Engine.Rendering;
using Blackline.Game.Player;

namespace Blackline.Content.Templates;

/// <summary>
/// The visible part of the boss cutscene: a drone that flies in over the arrival point and hovers there looking
/// down at it, its warning light flickering and its gun firing a burst, until the boss is called in and it goes.
/// While it shows the pointer stays captured, the HUD being hidden.
/// </summary>
public static class BossDrone
{
    public const string Name = "Boss drone";

    /// <summary>Where it comes from, from the arrival point, and where it hovers over it.</summary>
    public static readonly Vector3 Start = new(0f, 18f, -30f);
    public static readonly Vector3 Hover = new(0f, 7f, 0f);

    private const float GunOutSeconds = 0.4f;

    private static readonly Material Hull = new(new Color(0.16f, 0.17f, 0.19f, 1f)) { Name = "Drone hull" };

    public static GameObject Build(Transform arrivalPoint)
    {
        var drone = arrivalPoint.GameObject.CreateChild(Name);
        drone.Transform.LocalPosition = Start;
        drone.AddComponent<MeshFilter>().Mesh = Primitives.Cube;
        drone.AddComponent<MeshRenderer>().Material = Hull;
        drone.Transform.LocalScale = new Vector3(1.4f, 0.35f, 1.4f);
        var follow = drone.AddComponent<CameraFollow>();
        follow.target = arrivalPoint;
        follow.offset = Hover;
        follow.offObject = true;
        drone.AddComponent<CursorLockHide>();

        var warning = drone.CreateChild("Warning light");
        var light = warning.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = new Color(1f, 0.2f, 0.12f, 1f);
        light.Range = 12f;
        warning.AddComponent<Lightflicker>();

        var gunfire = drone.CreateChild("Drone gunfire");
        var source = gunfire.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        gunfire.AddComponent<DroneFireSFX>().audioFireSFX = [GameSounds.Get("shot_rifle"), GameSounds.Get("shot_minigun")];

        // The gun folds out as it flies in, then folds away and waits in the hull.
        var gun = drone.CreateChild("Drone gun");
        gun.Transform.LocalPosition = new Vector3(0f, -0.8f, 0.4f);
        gun.AddComponent<WeaponAnimHandler>().DisabledPos = drone.Transform;
        var fold = new AnimationClip("fold away", GunOutSeconds).AddEvent(GunOutSeconds, nameof(WeaponAnimHandler.DisabledWeapon));
        gun.AddComponent<Animation>().Clip = fold;
        return drone;
    }
}
