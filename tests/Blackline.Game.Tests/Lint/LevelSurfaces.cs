/*
 * Reads the surface tags lazily, level files first in ordinal order and then the prop library, and
 * yields each as a NameUse whose site is the material that carries it.
 */
using Blackline.Content.Levels;

namespace Blackline.Game.Tests.Lint;

/// <summary>The surface tags the level data gives colliders: each level file's materials and the prop library's looks.</summary>
internal static class LevelSurfaces
{
    public static string Folder => Path.Combine(SourceTree.Src, "Blackline.Content", "assets", "levels");

    public static IEnumerable<NameUse> All()
    {
        foreach (var path in Directory.EnumerateFiles(Folder, "*.json").Order(StringComparer.Ordinal))
        {
            var file = SourceTree.Relative(path);
            foreach (var (material, data) in LevelFile.Read(path).Materials)
            {
                yield return new NameUse(data.Surface, file, $"material '{material}'");
            }
        }

        foreach (var (material, data) in PropLibrary.Materials)
        {
            // These materials come from code rather than a level file, so a fixed phrase stands
            // where the path would be.
            yield return new NameUse(data.Surface, "the prop library", $"material '{material}'");
        }
    }
}
