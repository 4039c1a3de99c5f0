using System.Numerics;

namespace Blackline.Content.Levels;

/// <summary>Checks what the JSON reader cannot: names that must resolve and sizes that must be positive.</summary>
internal static class LevelValidation
{
    public static void Check(LevelData level)
    {
        var materials = new LevelMaterials(level.Materials);
        var index = 0;
        foreach (var element in level.Elements)
        {
            var where = element.Name is null ? $"element {index}" : $"element {index} ('{element.Name}')";
            index++;
            foreach (var (ok, problem) in Rules(element, materials))
            {
                if (!ok)
                {
                    throw new LevelFormatException($"{where}: {problem}");
                }
            }
        }
    }

    private static IEnumerable<(bool Ok, string Problem)> Rules(LevelElement element, LevelMaterials materials)
    {
        (bool, string) Material(string? name) => (name is null || materials.Knows(name), $"no material is called '{name}'");
        static (bool, string) Positive(Vector3 size) => (size.X > 0f && size.Y > 0f && size.Z > 0f, "every size must be above 0");
        switch (element)
        {
            case BoxElement box:
                yield return Material(box.Material);
                yield return Positive(box.Size);
                yield return (box.Solid || box.Visible, "a box that is neither solid nor visible is nothing");
                break;
            case WallElement wall:
                yield return Material(wall.Material);
                break;
            case RailingElement railing:
                yield return Material(railing.Material);
                yield return (railing.Height > 0f && railing.Spacing > 0f, "a railing needs a height and a post spacing");
                break;
            case RampElement ramp:
                yield return Material(ramp.Material);
                yield return (ramp.Width > 0f && ramp.Thickness > 0f, "a ramp needs a width and a thickness");
                break;
            case BuildingElement building:
                yield return Material(building.Material);
                yield return Material(building.RoofMaterial);
                yield return Positive(building.Size);
                yield return (building.Wall > 0f && building.Wall * 2f < MathF.Min(building.Size.X, building.Size.Z), "a building's walls must be thinner than half its width");
                break;
            case LadderElement ladder:
                yield return Material(ladder.Material);
                yield return (ladder.Height > 0f && ladder.Width > 0f, "a ladder needs a height and a width");
                break;
            case PropElement prop:
                yield return (PropLibrary.TryGet(prop.Prop, out _), $"no prop is called '{prop.Prop}' (props: {string.Join(", ", PropLibrary.Names)})");
                yield return Material(prop.Material);
                yield return (prop.Scale > 0f, "a prop's scale must be above 0");
                yield return (prop.Move is null || (prop.Move.Range > 0f && prop.Move.Speed != 0f), "a moving prop needs a range above 0 and a speed");
                break;
            case LightElement light:
                yield return (light.Intensity >= 0f && light.Range > 0f, "a light needs an intensity of 0 or more and a range above 0");
                break;
            case ResetVolumeElement reset:
                yield return Positive(reset.Size);
                break;
            case PopUpElement popUp:
                yield return Positive(popUp.Size);
                yield return (!string.IsNullOrWhiteSpace(popUp.Message), "a pop-up needs a message");
                break;
            case MarkerElement marker:
                yield return (!string.IsNullOrWhiteSpace(marker.Name), "a marker needs a name for the scene to find it by");
                break;
        }
    }
}
