using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Rendering;

namespace Blackline.Bench.Rendering;

/// <summary>Turns every moving prop a little each frame, so the instanced path re-reads all transforms.</summary>
internal sealed class Spinner : Component
{
    protected override void Update()
    {
        foreach (var r in World.GetSystem<RenderSystem>().DynamicRenderers)
        {
            r.Transform.Rotate(new Vector3(0, 30f * Time.DeltaTime, 0));
        }
    }
}
