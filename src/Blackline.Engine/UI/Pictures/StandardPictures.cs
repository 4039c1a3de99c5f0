namespace Blackline.Engine.UI;

/// <summary>
/// The game's pictures, painted once per process into one atlas. Painting is pure and deterministic,
/// so sharing the atlas between worlds is safe.
/// </summary>
public static class StandardPictures
{
    public const int FlagCount = FlagPictures.Count;
    public const int AvatarCount = AvatarPictures.Count;
    public const int EnvironmentCount = EnvironmentPictures.Count;

    private static readonly Lazy<PictureAtlas> Shared = new(Paint, LazyThreadSafetyMode.ExecutionAndPublication);

    public static PictureAtlas Atlas => Shared.Value;

    public static Sprite Get(string name) => Atlas.Get(name);

    /// <summary>Flag picture of a flag id (0 .. FlagCount - 1).</summary>
    public static Sprite Flag(int id) => Atlas.Get($"flag_{id}");

    public static Sprite Avatar(int id) => Atlas.Get($"avatar_{id}");

    public static Sprite Environment(int id) => Atlas.Get($"env_{id}");

    /// <summary>Paints every picture into a fresh atlas.</summary>
    public static PictureAtlas Paint()
    {
        var builder = new PictureAtlasBuilder();
        ControlPictures.AddAll(builder);
        WeaponPictures.AddAll(builder);
        ItemPictures.AddAll(builder);
        FlagPictures.AddAll(builder);
        AvatarPictures.AddAll(builder);
        IconPictures.AddAll(builder);
        EnvironmentPictures.AddAll(builder);
        return builder.Build();
    }
}
