using Blackline.Engine.Rendering;

namespace Blackline.Content.Levels;

/// <summary>
/// One shared engine material per name, so that the renderer batches every piece that shares it. The level's own
/// materials come first; the prop library's look fills in names the level does not define.
/// </summary>
internal sealed class LevelMaterials
{
    public const string Default = "default";

    private readonly Dictionary<string, LevelMaterialData> _data;
    private readonly Dictionary<string, Material> _made = new(StringComparer.Ordinal);

    public LevelMaterials(IReadOnlyDictionary<string, LevelMaterialData> level)
    {
        _data = new Dictionary<string, LevelMaterialData>(PropLibrary.Materials, StringComparer.Ordinal);
        foreach (var (name, data) in level)
        {
            _data[name] = data;
        }

        _data.TryAdd(Default, new LevelMaterialData { Color = new Color(0.6f, 0.6f, 0.6f) });
    }

    public bool Knows(string name) => _data.ContainsKey(name);

    public Material Get(string name)
    {
        if (_made.TryGetValue(name, out var material))
        {
            return material;
        }

        var data = Data(name);
        material = new Material(data.Color)
        {
            Name = name,
            Texture = data.Pattern,
            SecondColor = data.SecondColor,
            TextureScale = data.Scale,
            Emission = data.Emission,
        };
        _made[name] = material;
        return material;
    }

    /// <summary>The tag that colliders of this material carry, for the impact effect a bullet leaves.</summary>
    public string Surface(string name) => Data(name).Surface;

    private LevelMaterialData Data(string name) =>
        _data.TryGetValue(name, out var data) ? data : throw new LevelFormatException($"no material is called '{name}'");
}
