using System.Globalization;
using Blackline.Engine;
using Blackline.Engine.UI;

namespace Blackline.Game.Menus;

/// <summary>A label that shows a stored whole number, between a fixed prefix and suffix, each time it is shown.</summary>
public sealed class PrefLabel : Component
{
    public Text? label;

    public string key = string.Empty;

    public string prefix = string.Empty;

    public string suffix = string.Empty;

    /// <summary>Added to the stored value before it is shown (a zero-based index shown from one).</summary>
    public int offset;

    protected override void OnEnable()
    {
        var target = Alive(label) ? label : GameObject.GetComponent<Text>();
        if (Alive(target) && key.Length > 0)
        {
            target!.Value = prefix + (Prefs.GetInt(key) + offset).ToString(CultureInfo.InvariantCulture) + suffix;
        }
    }
}
