using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Engine.Rendering;

namespace Blackline.Content.Templates.Player;

/// <summary>The parts of the rig every gun refers to.</summary>
internal sealed record GunRigLinks(
    Transform Player,
    Transform RecoilCamera,
    Transform Firer,
    Camera WeaponCamera,
    Animator Head,
    GameObject Shell,
    int FirerId);
