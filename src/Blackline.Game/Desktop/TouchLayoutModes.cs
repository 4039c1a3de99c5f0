namespace Blackline.Game.Desktop;

/// <summary>When the on-screen touch controls show in play.</summary>
public static class TouchLayoutModes
{
    /// <summary>While the pointer plays on them; hidden once keys, the mouse or a pad take over.</summary>
    public const int Automatic = 0;

    /// <summary>Always, whatever device is in use.</summary>
    public const int Always = 1;
}
