/*
 * Makes a render texture the first time a descriptor is passed to Get and returns that one until
 * the descriptor's size differs, while TryGet only looks up. The dictionary owns the textures and
 * keys them by identity, so equal-looking descriptors do not share one.
 */
using Raylib_cs;
using EngineTexture = Blackline.Engine.Rendering.RenderTexture;

namespace Blackline.Desktop.Rendering;

/// <summary>GPU render textures behind the engine's descriptors, re-made when a descriptor's size changes.</summary>
internal sealed class RenderTargets : IDisposable
{
    private readonly Dictionary<EngineTexture, RenderTexture2D> _targets = new(ReferenceEqualityComparer.Instance);

    public RenderTexture2D Get(EngineTexture descriptor)
    {
        if (_targets.TryGetValue(descriptor, out var target))
        {
            if (target.Texture.Width == descriptor.Width && target.Texture.Height == descriptor.Height)
            {
                return target;
            }

            // Unloaded before the replacement is made, so a struct kept from an earlier Get is
            // dead after a resize.
            Raylib.UnloadRenderTexture(target);
        }

        target = Raylib.LoadRenderTexture(descriptor.Width, descriptor.Height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        _targets[descriptor] = target;
        return target;
    }

    public bool TryGet(EngineTexture descriptor, out RenderTexture2D target) => _targets.TryGetValue(descriptor, out target);

    public void Dispose()
    {
        foreach (var t in _targets.Values)
        {
            Raylib.UnloadRenderTexture(t);
        }

        _targets.Clear();
    }
}
