using System.Numerics;

namespace Blackline.Desktop.Rendering;

/// <summary>The lights and fog one view is drawn under, gathered once per camera.</summary>
internal sealed class LightingEnvironment
{
    public Vector3 ViewPosition { get; set; }
    public Vector3 Ambient { get; set; }
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.3f, -1f, 0.5f));
    public Vector3 SunColor { get; set; }
    public bool FogEnabled { get; set; }
    public Vector3 FogColor { get; set; }
    public float FogStart { get; set; }
    public float FogEnd { get; set; }
    public int PointCount { get; set; }
    public Vector3[] PointPositions { get; } = new Vector3[LitShaderSource.MaxPointLights];
    public Vector3[] PointColors { get; } = new Vector3[LitShaderSource.MaxPointLights];
    public float[] PointRanges { get; } = new float[LitShaderSource.MaxPointLights];
}
