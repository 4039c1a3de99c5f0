using Blackline.Content.Templates.Guns;
using Blackline.Engine;
using Blackline.Engine.Rendering;

namespace Blackline.Content.Templates.Player;

/// <summary>What the common build of a gun made that its variant's own parts hang on.</summary>
internal sealed record VariantParts(
    GameObject Gun,
    Transform Model,
    Transform Look,
    GunModel Shape,
    Transform? Moving,
    Transform Muzzle,
    ParticleSystem Smoke,
    Transform ShellPort);
