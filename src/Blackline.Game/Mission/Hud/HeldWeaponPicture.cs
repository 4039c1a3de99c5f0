using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.Player;

namespace Blackline.Game.Mission;

/// <summary>The weapon panel's picture of the gun in hand, taken from the weapon wheel's pictures when the gun changes.</summary>
public sealed class HeldWeaponPicture : Component
{
    public weaponselector? selector;

    private Image? _image;
    private int _shown = -1;

    protected override void Awake() => _image = GetComponent<Image>();

    protected override void LateUpdate()
    {
        if (selector is null || _image is null)
        {
            return;
        }

        var id = selector.currentweapon;
        var pictures = selector.weaponsprites;
        if (id != _shown && id >= 0 && id < pictures.Length && pictures[id] is { } picture)
        {
            _image.Sprite = picture;
            _shown = id;
        }
    }
}
