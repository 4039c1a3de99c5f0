using Blackline.Engine;
using Blackline.Engine.Rendering;

namespace Blackline.Game.Mission;

/// <summary>A weapon model an enemy dropped: while it is marked as an enemy's, it wears the picked-up look without its scope.</summary>
public sealed class PickUpWeaponEquipScript : Component
{
    public MeshRenderer?[] meshes = [];

    public bool isEnemyEquiped;

    public Material? orgMat;

    public Material? equipMat;

    public GameObject? scope;

    /// <summary>Applies the picked-up look when the model is marked as an enemy's, and clears the mark.</summary>
    public void RefreshGunTexture()
    {
        if (isEnemyEquiped)
        {
            Wear(equipMat, showScope: false);
        }
    }

    protected override void OnEnable() => RefreshGunTexture();

    protected override void OnDisable() => Wear(orgMat, showScope: true);

    private void Wear(Material? material, bool showScope)
    {
        if (material is not null)
        {
            foreach (var mesh in meshes)
            {
                if (mesh is not null)
                {
                    mesh.Material = material;
                }
            }
        }

        scope?.SetActive(showScope);
        isEnemyEquiped = false;
    }
}
