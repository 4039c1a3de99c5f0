using Blackline.Engine;

namespace Blackline.Game.Menus;

/// <summary>The weapon store panel during the menu walk: only the forward button, until it has been pressed.</summary>
public sealed class MMWeaponSelectionTutorialHandler : Component
{
    public GameObject? btnNext;

    public GameObject? btnBack;

    /// <summary>The forward button: the walk has passed the store.</summary>
    public void ChangeSceneIDFOrTutorial()
    {
        if (Alive(MMTutorial.Instance))
        {
            MMTutorial.Instance!.sceneID = MMTutorial.StorePassed;
        }
    }

    protected override void OnEnable()
    {
        var marker = MMTutorial.Instance;
        if (!MMTutorial.Pending || !Alive(marker) || marker!.sceneID != MMTutorial.BeforeStore)
        {
            return;
        }

        if (Alive(btnNext))
        {
            btnNext!.SetActive(true);
        }

        if (Alive(btnBack))
        {
            btnBack!.SetActive(false);
        }
    }
}
