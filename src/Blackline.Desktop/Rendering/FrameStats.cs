namespace Blackline.Desktop.Rendering;

/// <summary>What the last frame cost in draws, for the benchmark and the debug overlay.</summary>
internal sealed class FrameStats
{
    public int Cameras { get; set; }
    public int MeshDraws { get; set; }
    public int Instances { get; set; }
    public int Culled { get; set; }
    public int Triangles { get; set; }
    public int EffectQuads { get; set; }
    public int UiQuads { get; set; }

    /// <summary>Casters drawn again flattened as shadows.</summary>
    public int ShadowDraws { get; set; }

    public void Reset()
    {
        Cameras = 0;
        MeshDraws = 0;
        Instances = 0;
        Culled = 0;
        Triangles = 0;
        EffectQuads = 0;
        UiQuads = 0;
        ShadowDraws = 0;
    }

    public override string ToString() =>
        $"cameras {Cameras}, mesh draws {MeshDraws}, instances {Instances}, culled {Culled}, triangles {Triangles}, effect quads {EffectQuads}, UI quads {UiQuads}, shadow draws {ShadowDraws}";
}
