using Blackline.Engine;
using Blackline.Engine.UI;

namespace Blackline.Game.Player;

/// <summary>While the knife is out the cross-hair and some HUD pieces give way to a knife picture.</summary>
public sealed class KnifeHandler : Component
{
    public CanvasGroup? crossHairCG;
    public GameObject? knifObj;
    public GameObject?[] objToDisable = [];

    protected override void OnEnable() => Show(knifeOut: true);

    protected override void OnDisable() => Show(knifeOut: false);

    private void Show(bool knifeOut)
    {
        if (crossHairCG is not null)
        {
            crossHairCG.Alpha = knifeOut ? 0 : 1;
        }

        foreach (var obj in objToDisable)
        {
            obj?.SetActive(!knifeOut);
        }

        knifObj?.SetActive(knifeOut);
    }
}
