using System.Numerics;

namespace Blackline.Engine.UI;

/// <summary>How an overlay canvas maps canvas units to screen pixels.</summary>
public sealed class CanvasScaler : Component
{
    public enum ScaleMode
    {
        ConstantPixelSize,
        ScaleWithScreenSize,
    }

    public ScaleMode UiScaleMode { get; set; } = ScaleMode.ScaleWithScreenSize;

    /// <summary>The screen size the layout was designed for.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1280f, 720f);

    /// <summary>0 follows the width, 1 the height, between blends them (logarithmically).</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>Pixels per unit in constant pixel size mode.</summary>
    public float ScaleFactor { get; set; } = 1f;

    public float ScaleFor(float screenWidth, float screenHeight)
    {
        if (UiScaleMode == ScaleMode.ConstantPixelSize)
        {
            return ScaleFactor;
        }

        var logWidth = MathF.Log2(screenWidth / MathF.Max(ReferenceResolution.X, 1f));
        var logHeight = MathF.Log2(screenHeight / MathF.Max(ReferenceResolution.Y, 1f));
        var match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logWidth + ((logHeight - logWidth) * match));
    }
}
