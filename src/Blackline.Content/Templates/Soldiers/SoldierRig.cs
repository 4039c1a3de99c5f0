/*
 * Builds a soldier's jointed body in one pass of the constructor and hands out the pieces that
 * SoldierTemplates wires up afterwards. Joint hangs a meshed child on a parent, so each offset is
 * local to the joint above it, and HitVolume gives chosen joints a box collider on the soldier's
 * hit layer. Parents have to be made before their children, and the pose component is filled once
 * the joints exist. SoldierTemplates then arms Gun and passes Eyes and Pose to the AI.
 */
using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Physics;
using Blackline.Engine.Rendering;
using Blackline.Game.Player;
using Blackline.Game.Soldiers;

namespace Blackline.Content.Templates.Soldiers;

/// <summary>
/// The jointed body of a soldier under a template root: joints carrying the part meshes, hit volumes on the head,
/// chest, pelvis and legs, the gun in front of the chest, and the pose component wired to the joints.
/// </summary>
internal sealed class SoldierRig
{
    /// <summary>
    /// Height of the hip joint over the root, before the root's own scale. The leg offsets are
    /// matched to it: 0.95 - 0.05 - 0.45 puts the knee at 0.45, and the shin's box, centred 0.22
    /// lower and 0.46 tall, ends at 0. Change one and the feet float or sink.
    /// </summary>
    public const float HipHeight = 0.95f;

    private readonly int _hitLayer;
    private readonly Material _skin;

    public SoldierRig(GameObject root, SoldierKind kind, int hitLayer)
    {
        _hitLayer = hitLayer;
        var meshes = SoldierMeshes.For(kind.Palette, kind.Helmet, kind.Rank);
        var kit = SoldierMaterials.For(kind.Palette);
        // Joint reads this field for every part, so it has to be set before the first joint is
        // made.
        _skin = kit[0];
        foreach (var material in kit)
        {
            // The same static collection goes to CorpseFade as its steps below, and
            // SoldierTemplates.Arm adds the gun's material to it later.
            SoldierFades.All.Add(material);
        }

        Body = root.CreateChild("Body");
        var hips = Joint(Body, "Hips", new Vector3(0f, HipHeight, 0f), meshes.Pelvis);
        HitVolume(hips, SoldierHitBox.BodyTag, Vector3.Zero, new Vector3(0.36f, 0.24f, 0.26f));
        var spine = Joint(hips, "Spine", new Vector3(0f, 0.1f, 0f), meshes.Torso);
        var worn = spine.AddComponent<AssignRandomMaterial>();
        worn.meshRenderer = spine.GetComponent<MeshRenderer>();
        worn.materials = kit;
        HitVolume(spine, SoldierHitBox.BodyTag, new Vector3(0f, 0.27f, 0f), new Vector3(0.44f, 0.54f, 0.3f));
        var head = Joint(spine, "Head", new Vector3(0f, 0.56f, 0f), meshes.Head);
        HitVolume(head, SoldierHitBox.HeadTag, new Vector3(0f, 0.18f, 0.01f), new Vector3(0.26f, 0.3f, 0.28f));
        // A child of the head, so the sight point turns with it. Unscaled it sits at 0.95 + 0.1 +
        // 0.56 + 0.19 = 1.80 above the root.
        Eyes = head.CreateChild("Eyes").Transform;
        Eyes.LocalPosition = new Vector3(0f, 0.19f, 0.12f);
        var shoulderL = Joint(spine, "Shoulder L", new Vector3(-0.27f, 0.47f, 0f), meshes.UpperArm);
        var shoulderR = Joint(spine, "Shoulder R", new Vector3(0.27f, 0.47f, 0f), meshes.UpperArm);
        var elbowL = Joint(shoulderL, "Elbow L", new Vector3(0f, -0.3f, 0f), meshes.Forearm);
        var elbowR = Joint(shoulderR, "Elbow R", new Vector3(0f, -0.3f, 0f), meshes.Forearm);
        var thighL = Joint(hips, "Thigh L", new Vector3(-0.1f, -0.05f, 0f), meshes.Thigh);
        var thighR = Joint(hips, "Thigh R", new Vector3(0.1f, -0.05f, 0f), meshes.Thigh);
        HitVolume(thighL, SoldierHitBox.BodyTag, new Vector3(0f, -0.22f, 0f), new Vector3(0.17f, 0.46f, 0.18f));
        HitVolume(thighR, SoldierHitBox.BodyTag, new Vector3(0f, -0.22f, 0f), new Vector3(0.17f, 0.46f, 0.18f));
        var kneeL = Joint(thighL, "Knee L", new Vector3(0f, -0.45f, 0f), meshes.Shin);
        var kneeR = Joint(thighR, "Knee R", new Vector3(0f, -0.45f, 0f), meshes.Shin);
        HitVolume(kneeL, SoldierHitBox.BodyTag, new Vector3(0f, -0.22f, 0.02f), new Vector3(0.15f, 0.46f, 0.2f));
        HitVolume(kneeR, SoldierHitBox.BodyTag, new Vector3(0f, -0.22f, 0.02f), new Vector3(0.15f, 0.46f, 0.2f));
        // The gun hangs from the spine, not from a forearm, so it follows the chest; the pose gets
        // it as gunHolder.
        Gun = Joint(spine, "Gun", new Vector3(0.12f, 0.3f, 0.3f), SoldierGunModels.For(kind.Gun));
        // Only the barrel axis is stretched. The muzzle is a child of the gun, so its local Z is
        // stretched too: a Z of 0.5 under a length of 1.2 ends up 0.6 ahead of the gun's origin.
        Gun.Transform.LocalScale = new Vector3(1f, 1f, SoldierGunModels.Length(kind.Gun));
        Muzzle = Gun.CreateChild("Muzzle").Transform;
        Muzzle.LocalPosition = SoldierGunModels.Muzzle(kind.Gun);

        Pose = root.AddComponent<SoldierPose>();
        Pose.body = Body.Transform;
        Pose.hips = hips.Transform;
        Pose.spine = spine.Transform;
        Pose.head = head.Transform;
        Pose.shoulderL = shoulderL.Transform;
        Pose.shoulderR = shoulderR.Transform;
        Pose.elbowL = elbowL.Transform;
        Pose.elbowR = elbowR.Transform;
        Pose.thighL = thighL.Transform;
        Pose.thighR = thighR.Transform;
        Pose.kneeL = kneeL.Transform;
        Pose.kneeR = kneeR.Transform;
        Pose.gunHolder = Gun.Transform;
        Pose.hipHeight = HipHeight;
        root.AddComponent<CorpseFade>().steps = SoldierFades.All;
    }

    /// <summary>Everything that tips over and changes layer on death.</summary>
    public GameObject Body { get; }

    public GameObject Gun { get; }

    public Transform Muzzle { get; }

    public Transform Eyes { get; }

    public SoldierPose Pose { get; }

    private GameObject Joint(GameObject parent, string name, Vector3 at, Mesh mesh)
    {
        var joint = parent.CreateChild(name);
        joint.Transform.LocalPosition = at;
        joint.AddComponent<MeshFilter>().Mesh = mesh;
        joint.AddComponent<MeshRenderer>().Material = _skin;
        return joint;
    }

    /// <summary>
    /// A hit volume on its own child of the joint: "Damage" sent upwards from one volume must not pass through
    /// another volume's object on its way, or a hit would count twice.
    /// </summary>
    private void HitVolume(GameObject joint, string tag, Vector3 center, Vector3 size)
    {
        // The child keeps the joint's origin, so center and size are measured from the joint and
        // the box moves with the limb.
        var volume = joint.CreateChild(tag == SoldierHitBox.HeadTag ? "Head volume" : "Hit volume");
        volume.Tag = tag;
        volume.Layer = _hitLayer;
        var box = volume.AddComponent<BoxCollider>();
        box.Center = center;
        box.Size = size;
        volume.AddComponent<SoldierHitBox>();
    }
}
