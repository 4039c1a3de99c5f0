namespace Blackline.Game.Desktop;

/// <summary>Whether a control acts while its input is held or is switched on and off by presses.</summary>
public static class PressModes
{
    public const int Hold = 0;
    public const int Toggle = 1;
}
