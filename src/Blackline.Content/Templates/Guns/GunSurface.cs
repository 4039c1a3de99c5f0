namespace Blackline.Content.Templates.Guns;

/// <summary>What a part of a gun model is made of; in first person each surface is its own mesh and material.</summary>
public enum GunSurface
{
    Metal,
    Polymer,
    Wood,
    Hands,

    /// <summary>The magazine, kept apart so the shooter can show and hide it.</summary>
    Magazine,
}
