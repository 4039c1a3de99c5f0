using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.State;

namespace Blackline.Game.Player;

/// <summary>Writes the player's stored name into labels of the player's own objects.</summary>
public sealed class getplayerInfo : Component
{
    public new Text?[] Name = [];
    public Image? flag;
    public Sprite?[] flagsSprites = [];

    protected override void Start()
    {
        var name = Prefs.GetString(PrefKeys.PlayerName, string.Empty);
        foreach (var label in Name)
        {
            if (label is not null)
            {
                label.Value = name;
            }
        }
    }
}
