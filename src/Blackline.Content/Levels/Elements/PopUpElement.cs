using System.Numerics;

namespace Blackline.Content.Levels;

/// <summary>A trigger box that shows a message on the HUD the first time the player walks in.</summary>
public sealed class PopUpElement : LevelElement
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = new(4f, 3f, 2f);

    public string Message { get; set; } = string.Empty;
}
