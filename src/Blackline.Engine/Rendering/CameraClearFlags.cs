namespace Blackline.Engine.Rendering;

public enum CameraClearFlags
{
    /// <summary>Sky gradient from the background colour up to a lighter zenith.</summary>
    Skybox,
    SolidColor,

    /// <summary>Keeps the colour underneath; used by overlay cameras such as the weapon view.</summary>
    DepthOnly,
    Nothing,
}
