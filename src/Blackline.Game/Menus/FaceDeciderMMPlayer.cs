using Blackline.Engine;

namespace Blackline.Game.Menus;

/// <summary>The menu's soldier puts on one of its faces, drawn at random each time it is shown.</summary>
public sealed class FaceDeciderMMPlayer : Component
{
    public GameObject?[] faces = [];

    /// <summary>The face shown last, or -1.</summary>
    public int Chosen { get; private set; } = -1;

    protected override void OnEnable()
    {
        if (faces.Length == 0)
        {
            return;
        }

        Chosen = Rng.Below(faces.Length);
        if (Alive(faces[Chosen]))
        {
            faces[Chosen]!.SetActive(true);
        }
    }
}
