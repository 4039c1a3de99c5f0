namespace Blackline.Engine.UI;

/// <summary>Fades and switches off pointer use for a whole subtree; nested groups multiply.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False makes every selectable below non-interactable (shown disabled).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets the pointer pass through every graphic below.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>True starts a fresh product here instead of multiplying with the groups above.</summary>
    public bool IgnoreParentGroups { get; set; }
}
