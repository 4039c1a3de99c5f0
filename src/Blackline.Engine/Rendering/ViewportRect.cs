namespace Blackline.Engine.Rendering;

/// <summary>Part of the screen a camera draws to, in 0..1 of the screen, origin at the bottom left.</summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    public static ViewportRect Full => new(0f, 0f, 1f, 1f);
}
