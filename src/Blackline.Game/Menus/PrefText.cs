using Blackline.Engine;
using Blackline.Engine.UI;

namespace Blackline.Game.Menus;

/// <summary>A label that shows a stored text each time it is shown; an empty stored text leaves the label as it is.</summary>
public sealed class PrefText : Component
{
    public string key = string.Empty;

    protected override void OnEnable()
    {
        var value = key.Length > 0 ? Prefs.GetString(key) : string.Empty;
        if (value.Length > 0 && GameObject.GetComponent<Text>() is { } label)
        {
            label.Value = value;
        }
    }
}
