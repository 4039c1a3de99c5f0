using Blackline.Engine;

namespace Blackline.Game.Menus;

/// <summary>Hides its objects each time it is shown while the stored key it names is non-zero (a hint already seen).</summary>
public sealed class PrefKeyHider : Component
{
    public string prefKey = string.Empty;

    public GameObject?[] objToDisable = [];

    protected override void OnEnable()
    {
        if (prefKey.Length == 0 || Prefs.GetInt(prefKey) == 0)
        {
            return;
        }

        foreach (var item in objToDisable)
        {
            if (Alive(item))
            {
                item!.SetActive(false);
            }
        }
    }
}
