using Blackline.Engine;
using Blackline.Engine.Rendering;

namespace Blackline.Game.Player;

/// <summary>Gives a renderer one of several materials at random whenever it is switched on.</summary>
public sealed class AssignRandomMaterial : Component
{
    public MeshRenderer? meshRenderer;
    public Material?[] materials = [];

    protected override void OnEnable()
    {
        if (meshRenderer is not null && materials.Length > 0)
        {
            meshRenderer.Material = materials[Rng.Below(materials.Length)];
        }
    }
}
