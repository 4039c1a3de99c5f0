/*
 * Refuses a level that was read as JSON but breaks a rule of its own, by throwing a
 * LevelFormatException at the first problem found. LevelFile.Parse calls Check after a level has
 * been laid over its base, and LevelFile.Read then calls CheckPlayable, so a level that only goes
 * through Parse may still have nowhere to start. Check tests counts, materials and environment
 * first, then walks the elements and pulls pairs of result and reason from Rules, one at a time.
 */
using System.Numerics;

namespace Blackline.Content.Levels;

/// <summary>
/// Checks what the JSON reader cannot: names that must resolve, sizes that must be positive, numbers within the
/// level's limits, and counts a level can hold.
/// </summary>
internal static class LevelValidation
{
    /// <summary>
    /// Counts and indexes are those of the merged level: what is kept from a base comes first in
    /// the list. If a base leaves 40 elements, the level's own first element is reported as element
    /// 40.
    /// </summary>
    public static void Check(LevelData level)
    {
        Require(level.Elements.Count <= LevelLimits.MaxElements, $"{level.Elements.Count} elements: a level holds at most {LevelLimits.MaxElements}");
        Require(level.Materials.Count <= LevelLimits.MaxMaterials, $"{level.Materials.Count} materials: a level holds at most {LevelLimits.MaxMaterials}");
        // The reader's nullable checks do not reach the values inside a dictionary or the items of
        // a list, so a null material has to be caught here, before the lookup below is built from
        // them.
        foreach (var (name, data) in level.Materials)
        {
            Require(data is not null, $"material '{name}' is empty");
        }

        // Only float and Vector3 properties are looked at, so the fog distances are bounded here
        // but the colours are not. A fogEnd of 1200 fails against the limit of 1000.
        if (LevelNumbers.Problem(level.Environment) is { } environment)
        {
            throw new LevelFormatException($"environment: {environment}");
        }

        var materials = new LevelMaterials(level.Materials);
        var index = 0;
        foreach (var element in level.Elements)
        {
            // A null item in the list gets past the reader, and reading its name below would fail
            // without saying which element it was.
            if (element is null)
            {
                throw new LevelFormatException($"element {index}: empty");
            }

            // Built before the index moves on, so the number reported is zero-based: the first
            // element is element 0.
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

    /// <summary>
    /// What a level needs to be played, beyond being well formed: somewhere for the player to start. A team-match
    /// arena starts everyone at its team spawns instead.
    /// </summary>
    public static void CheckPlayable(LevelData level) =>
        Require(level.Of<PlayerStartElement>().Any() || level.Of<TeamSpawnElement>().Any(), "no player start: a level needs a \"playerStart\" element");

    private static void Require(bool ok, string problem)
    {
        if (!ok)
        {
            throw new LevelFormatException(problem);
        }
    }

    // The walls are laid out here once, so that an opening that does not fit is refused at load, not when the scene builds.
    private static (bool Ok, string Problem) OpeningsFit(BuildingElement building)
    {
        // The layout is thrown away; the call is made only for the exception it raises, whose
        // message becomes an ordinary failed rule and so gains the element's index and name.
        try
        {
            BuildingLayout.Walls(building);
            return (true, string.Empty);
        }
        catch (LevelFormatException e)
        {
            return (false, e.Message);
        }
    }

    /// <summary>
    /// Gives no pair for a null part or sound numbers, and one failed pair otherwise, so an
    /// optional part such as a prop's motion needs no null test at the call.
    /// </summary>
    private static IEnumerable<(bool Ok, string Problem)> Numbers(object? part)
    {
        if (part is not null && LevelNumbers.Problem(part) is { } problem)
        {
            yield return (false, problem);
        }
    }

    /// <summary>
    /// The order of the rules matters. Check throws on the first failed pair and does not resume
    /// this iterator, so each rule may rely on those before it. Numbers come first, which leaves
    /// the size rules only finite values. A null material name passes, and a kind without a case
    /// below has only its numbers checked.
    /// </summary>
    private static IEnumerable<(bool Ok, string Problem)> Rules(LevelElement element, LevelMaterials materials)
    {
        (bool, string) Material(string? name) => (name is null || materials.Knows(name), $"no material is called '{name}'");
        static (bool, string) Positive(Vector3 size) => (size.X > 0f && size.Y > 0f && size.Z > 0f, "every size must be above 0");
        foreach (var number in Numbers(element))
        {
            yield return number;
        }

        switch (element)
        {
            case BoxElement box:
                yield return Material(box.Material);
                yield return Positive(box.Size);
                yield return (box.Solid || box.Visible, "a box that is neither solid nor visible is nothing");
                break;
            case WallElement wall:
                yield return Material(wall.Material);
                yield return (wall.Height > 0f && wall.Thickness > 0f, "a wall needs a height and a thickness above 0");
                // Height is left out: a wall from (2, 0, 3) to (2, 4, 3) has a length of 0 on the
                // ground and is refused.
                yield return (new Vector2(wall.To.X - wall.From.X, wall.To.Z - wall.From.Z).LengthSquared() > 0f, "a wall needs two different ends");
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
                // Two walls face each other across the shorter side and must leave room between
                // them. For a 6 by 4 building the wall must be under 2, since 2 * 2 is not below
                // 4.
                yield return (building.Wall > 0f && building.Wall * 2f < MathF.Min(building.Size.X, building.Size.Z), "a building's walls must be thinner than half its width");
                yield return (building.Openings.Count <= LevelLimits.MaxOpenings, $"a building has at most {LevelLimits.MaxOpenings} openings");
                foreach (var opening in building.Openings)
                {
                    // Must come before the numbers, which would let a null opening through to the
                    // layout below.
                    yield return (opening is not null, "an opening is empty");
                    foreach (var number in Numbers(opening))
                    {
                        yield return number;
                    }
                }

                // Last, so that the walls are laid out only from sizes, a wall thickness and
                // openings that have already passed.
                yield return OpeningsFit(building);

                break;
            case LadderElement ladder:
                yield return Material(ladder.Material);
                yield return (ladder.Height > 0f && ladder.Width > 0f, "a ladder needs a height and a width");
                break;
            case PropElement prop:
                yield return (PropLibrary.TryGet(prop.Prop, out _), $"no prop is called '{prop.Prop}' (props: {string.Join(", ", PropLibrary.Names)})");
                yield return Material(prop.Material);
                yield return (prop.Scale > 0f, "a prop's scale must be above 0");
                // A negative speed is accepted; only 0 is refused.
                yield return (prop.Move is null || (prop.Move.Range > 0f && prop.Move.Speed != 0f), "a moving prop needs a range above 0 and a speed");
                foreach (var number in Numbers(prop.Move))
                {
                    yield return number;
                }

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
            // LevelExplosives and LevelWeaponCache pick their markers by exact name. A name
            // neither of them knows still passes here.
            case MarkerElement marker:
                yield return (!string.IsNullOrWhiteSpace(marker.Name), "a marker needs a name for the scene to find it by");
                break;
        }
    }
}
