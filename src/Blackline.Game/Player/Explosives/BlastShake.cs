using Blackline.Engine;
using Blackline.Engine.Rendering;

namespace Blackline.Game.Player;

/// <summary>A blast close enough to the view shakes it, once, as the blast goes off.</summary>
public sealed class BlastShake : Component
{
    /// <summary>Distance from the view within which the blast is felt.</summary>
    public float reach = 12f;

    [NonSerialized]
    private bool _felt;

    protected override void OnEnable() => _felt = false;

    protected override void Update()
    {
        if (_felt)
        {
            return;
        }

        _felt = true;
        if (Camera.Main is { } view && (view.Transform.Position - Transform.Position).LengthSquared() <= reach * reach)
        {
            PlayerLinks.Mission?.DoPlayerExplosionShake();
        }
    }
}
