using System.Collections.Concurrent;

namespace Blackline.Content.Templates.Guns;

/// <summary>Every gun model, built once per process on first use and shared by everything that shows it.</summary>
public static class GunModels
{
    /// <summary>Guns in first person are drawn at this size; the poses of the rack were laid out for it.</summary>
    public const float FirstPersonScale = 1.3f;

    private static readonly ConcurrentDictionary<(GunLook Look, bool FirstPerson, GunFinish Finish), Lazy<GunModel>> Cache = new();

    /// <summary>The model in the player's hands: gloves and sleeves included, at <see cref="FirstPersonScale"/>.</summary>
    public static GunModel FirstPerson(GunLook look, GunFinish finish = GunFinish.Black) => Get(look, true, finish);

    /// <summary>The model as others carry it: full size, without hands.</summary>
    public static GunModel Carried(GunLook look, GunFinish finish = GunFinish.Black) => Get(look, false, finish);

    /// <summary>The model on its own, full size and in its finish, as the store shows it.</summary>
    public static GunModel Shown(GunLook look, GunFinish finish) => Get(look, false, finish);

    private static GunModel Get(GunLook look, bool firstPerson, GunFinish finish) =>
        Cache.GetOrAdd((look, firstPerson, finish), key => new Lazy<GunModel>(() => Build(key.Look, key.FirstPerson, key.Finish))).Value;

    private static GunModel Build(GunLook look, bool firstPerson, GunFinish finish)
    {
        var sketch = new GunSketch(firstPerson ? FirstPersonScale : 1f, firstPerson) { Furniture = GunPalette.Furniture(finish) };
        Action<GunSketch> draw = look switch
        {
            GunLook.Carbine => CarbineShape.Draw,
            GunLook.Pistol => PistolShape.Draw,
            GunLook.Shotgun => ShotgunShape.Draw,
            GunLook.Marksman => MarksmanShape.Draw,
            GunLook.Machinegun => MachinegunShape.Draw,
            GunLook.Minigun => MinigunShape.Draw,
            GunLook.Revolver => RevolverShape.Draw,
            GunLook.Akimbo => PistolShape.Draw,
            GunLook.Launcher => LauncherShape.Rocket,
            GunLook.TwinLauncher => LauncherShape.Twin,
            GunLook.Knife => KnifeShape.Draw,
            GunLook.Injector => HandItemShapes.Injector,
            GunLook.Grenade => HandItemShapes.Grenade,
            GunLook.Charge => HandItemShapes.Charge,
            _ => throw new ArgumentOutOfRangeException(nameof(look), look, null),
        };
        draw(sketch);
        return sketch.Build($"Gun {look} {finish}{(firstPerson ? " in hand" : string.Empty)}");
    }
}
