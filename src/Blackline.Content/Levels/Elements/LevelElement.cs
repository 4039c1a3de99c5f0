/*
 * Gives System.Text.Json the table that turns an element's "kind" into its concrete class, so a
 * level's list can mix types. An unlisted subclass fails when written, and a new element needs an
 * entry here as well as handling by whatever builds it.
 */
using System.Text.Json.Serialization;

namespace Blackline.Content.Levels;

/// <summary>One thing placed in a level; its "kind" in the file picks the type.</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind", UnknownDerivedTypeHandling = JsonUnknownDerivedTypeHandling.FailSerialization)]
[JsonDerivedType(typeof(BoxElement), "box")]
[JsonDerivedType(typeof(WallElement), "wall")]
[JsonDerivedType(typeof(RampElement), "ramp")]
[JsonDerivedType(typeof(RailingElement), "railing")]
[JsonDerivedType(typeof(LadderElement), "ladder")]
[JsonDerivedType(typeof(BuildingElement), "building")]
[JsonDerivedType(typeof(PropElement), "prop")]
[JsonDerivedType(typeof(LightElement), "light")]
[JsonDerivedType(typeof(PlayerStartElement), "playerStart")]
[JsonDerivedType(typeof(EnemySpawnElement), "enemySpawn")]
[JsonDerivedType(typeof(FallbackElement), "fallback")]
[JsonDerivedType(typeof(ResetVolumeElement), "resetVolume")]
[JsonDerivedType(typeof(PopUpElement), "popUp")]
[JsonDerivedType(typeof(MarkerElement), "marker")]
[JsonDerivedType(typeof(TeamSpawnElement), "teamSpawn")]
public abstract class LevelElement
{
    /// <summary>
    /// Null when unnamed; LevelBuilder.Build then makes one from type and list position, such as
    /// "Box 0".
    /// </summary>
    public string? Name { get; set; }
}
