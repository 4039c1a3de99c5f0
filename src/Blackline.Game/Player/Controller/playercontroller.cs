/*
 * Runs the player's body once per frame. Update finds the ground axes and reads input, then hands
 * over to either Climb or Walk; after that come the death check, the camera height, the animators,
 * and the single Move that applies moveDirection. Health regeneration and the HUD follow the move.
 * The steps share their results through fields such as localvelocity, moveDirection and hitpoints,
 * so their order in Update matters. Awake must have found a CharacterController, or Update does
 * nothing at all.
 */
using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Engine.Input;
using Blackline.Engine.Physics;
using Blackline.Engine.Rendering;
using Blackline.Game.Combat;

namespace Blackline.Game.Player;

/// <summary>
/// The player's first-person body: turns input into walking, running, crouching, jumping and ladder climbing on the
/// character controller, and keeps the player's health (damage, regeneration, HUD, death).
/// </summary>
public sealed partial class playercontroller : Component, IDamageable
{
    public bool respondstoInput = true;
    public Transform? mycamera;
    public float normalspeed = 4;
    public float runspeed = 8;
    public float crouchspeed = 1;
    public bool running;
    public bool canrun = true;
    public bool canrun2 = true;
    public bool isRun;
    public float gravity = 20;
    public float jumpHeight = 2;
    public float jumpinterval = 1.5f;
    public float nextjump = 1.2f;
    public Vector3 localvelocity;
    public float dampTime = 2;
    public float falldamage;
    public float falltreshold = 2;
    public int mask = Physics.DefaultRaycastLayers;
    public float rotatespeed = 4;
    public float smoothSpeed = 2;

    public bool crouching;
    public float normalHeight = 2;
    public float crouchHeight = 1;
    public float camerahighposition = 1.75f;
    public float cameralowposition = 0.9f;

    public bool climbladder;
    public bool canclimb = true;
    public Vector3 ladderposition;
    public Vector3 ladderforward = Vector3.UnitZ;
    public Vector3 climbdirection = Vector3.UnitY;
    public float climbspeed = 2;
    public Quaternion ladderRotation = Quaternion.Identity;

    public Transform? weaponroot;
    public Transform? head;
    public Animator? crossHair;
    public GameObject? btnRun;
    public bool hideselectedweapon;

    private Quaternion reference = Quaternion.Identity;
    private float speed;
    /// <summary>
    /// Velocity in units per second; Update scales it by the frame time when it moves the
    /// controller, so it must not be multiplied by the frame time beforehand.
    /// </summary>
    private Vector3 moveDirection;
    private Vector3 forward = Vector3.UnitZ;
    private Vector3 right = Vector3.UnitX;
    private Vector3 targetDirection;
    private Vector3 targetVelocity;
    private float airTime;
    private bool prevGrounded;
    private float nextcheck;
    /// <summary>
    /// Local height the main camera eases towards; writing it starts a smooth change instead of a
    /// jump.
    /// </summary>
    private float cameranextposition;
    private float cameranewpositionY;
    private Vector3 cameranewposition;
    private Vector3 addVector;
    private CharacterController? controller;
    private HorizontalLook? rotatescript;
    private weaponselector? inventory;
    private Animator? weaponanimator;
    private Animator? headanimator;

    protected override void Awake()
    {
        weaponanimator = weaponroot?.GetComponent<Animator>();
        headanimator = head?.GetComponent<Animator>();
        controller = GetComponent<CharacterController>();
        rotatescript = GetComponent<HorizontalLook>();
        inventory = GetComponent<weaponselector>();
        PlayerHarm.Prepare();
    }

    protected override void Start()
    {
        speed = normalspeed;
        // Without this the target height would be 0 and the view would sink to the body's origin.
        cameranextposition = camerahighposition;
    }

    protected override void Update()
    {
        if (controller is null)
        {
            return;
        }

        var dt = Time.DeltaTime;
        var now = Time.GameTime;
        var grounded = controller.IsGrounded;
        FindGroundAxes();
        var h = Input.GetAxisRaw(InputNames.Horizontal);
        // Holding Run2 replaces the vertical axis with full forward, even if the player is pulling
        // back.
        var v = Input.GetButton(InputNames.Run2) ? 1f : Input.GetAxisRaw(InputNames.Vertical);
        localvelocity = Transform.InverseTransformDirection(controller.Velocity);
        crossHair?.SetBool(CrossHairStates.Walk, localvelocity.Z > 0.5f);

        // On the ground the player walks even when at a ladder, so its foot can be left on foot.
        if (climbladder && !grounded && canclimb)
        {
            Climb(v);
        }
        else
        {
            Walk(h, v, grounded, now, dt);
        }

        // Tested before regeneration below, which could otherwise lift health off zero before the
        // death is noticed. The rest of the frame still runs after Die.
        if (hitpoints <= 0)
        {
            Die();
        }

        var mainCamera = Camera.Main;
        if (mainCamera is not null)
        {
            var local = mainCamera.Transform.LocalPosition;
            // Covers a share of the remaining gap each frame: at 60 frames a second, going from
            // 1.75 to 0.9, the first step closes 1/15 of 0.85 and gives about 1.69.
            cameranewpositionY = Lerp(local.Y, cameranextposition, dt * 4);
        }

        SetAnimators(grounded, dt);
        if (mainCamera is not null)
        {
            // Read again so that only the height is replaced and the current sideways and forward
            // offsets stay.
            var local = mainCamera.Transform.LocalPosition;
            cameranewposition = new Vector3(local.X, cameranewpositionY, local.Z);
            mainCamera.Transform.LocalPosition = cameranewposition;
        }

        controller.Move(moveDirection * dt);
        ContactEvents(now);
        hitpoints = HealthRules.Regenerate(hitpoints, maxhitpoints, regen, dt);
        RefreshHealthHud();
        CheckKitHint();
    }

    /// <summary>
    /// Only the yaw is used, so looking up or down does not tilt the walking directions. Swapping X
    /// and Z and negating one gives the perpendicular: forward (1, 0, 0) yields right (0, 0, -1).
    /// </summary>
    private void FindGroundAxes()
    {
        var yaw = mycamera is null ? Transform.EulerAngles.Y : mycamera.EulerAngles.Y;
        reference = EulerMath.FromEuler(0, yaw, 0);
        forward = Vector3.Transform(Vector3.UnitZ, reference);
        right = new Vector3(forward.Z, 0, -forward.X);
    }

    private void SetAnimators(bool grounded, float dt)
    {
        // Length of the whole velocity, so falling or climbing counts as movement too.
        var moving = localvelocity.Length();
        foreach (var animator in (ReadOnlySpan<Animator?>)[weaponanimator, headanimator])
        {
            if (animator is null)
            {
                continue;
            }

            animator.SetBool("grounded", grounded);
            animator.SetFloat("speed", moving, dampTime, 0.1f);
        }
    }

    /// <summary>The gun in hand is aimed down its sights: the weapon's bob rests so the sights stay steady.</summary>
    internal void ShowAiming(bool aiming) => weaponanimator?.SetBool("aiming", aiming);

    private void SetJumpFlag(bool value)
    {
        weaponanimator?.SetBool("jump", value);
        headanimator?.SetBool("jump", value);
    }

    /// <summary>
    /// The clamp stops a long frame from overshooting: with a rate of 4, any frame of a quarter
    /// second or more lands exactly on the target.
    /// </summary>
    private static float Lerp(float a, float b, float t) => a + ((b - a) * Math.Clamp(t, 0f, 1f));

    /// <summary>The unit vector of <paramref name="v"/>, or zero for a zero vector.</summary>
    private static Vector3 Normalised(Vector3 v)
    {
        var length = v.Length();
        // Lengths up to the threshold count as zero, which avoids dividing by zero and getting NaN
        // components.
        return length > 1e-5f ? v / length : Vector3.Zero;
    }
}
