namespace Blackline.Engine;

/// <summary>Object templates: inactive trees outside every scene that copies are made from.</summary>
public static class Template
{
    /// <summary>Makes the root of a new template; build the tree under it with <see cref="GameObject.CreateChild"/>.</summary>
    public static GameObject Create(string name) => new(World.Current, name, null);
}
