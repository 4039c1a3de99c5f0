using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Physics;

namespace Blackline.Game.Player;

/// <summary>
/// The pieces a blast throws: each time the blast switches them on they start again from where they were built,
/// fly out and up, tumbling, and after their time the whole spray goes out.
/// </summary>
public sealed class BlastDebris : Component
{
    public float lifetime = 2.2f;
    public float minSpeed = 4f;
    public float maxSpeed = 9f;

    /// <summary>At least this much of each piece's flight is upwards, so the spray rises before it falls.</summary>
    public float lift = 0.45f;

    public float spin = 12f;

    [NonSerialized]
    private Rigidbody[] _pieces = [];

    [NonSerialized]
    private Vector3[] _startPositions = [];

    [NonSerialized]
    private Quaternion[] _startRotations = [];

    [NonSerialized]
    private double _endsAt;

    [NonSerialized]
    private bool _thrown;

    protected override void Awake() => Gather();

    // A blast kept for later learns its pieces as it is made, so that going off allocates nothing.
    protected override void PrepareDormant() => Gather();

    private void Gather()
    {
        if (_pieces.Length > 0)
        {
            return;
        }

        _pieces = GetComponentsInChildren<Rigidbody>(true);
        _startPositions = new Vector3[_pieces.Length];
        _startRotations = new Quaternion[_pieces.Length];
        for (var i = 0; i < _pieces.Length; i++)
        {
            _startPositions[i] = _pieces[i].Transform.LocalPosition;
            _startRotations[i] = _pieces[i].Transform.LocalRotation;
        }
    }

    protected override void OnEnable()
    {
        _thrown = false;
        for (var i = 0; i < _pieces.Length; i++)
        {
            _pieces[i].Transform.LocalPosition = _startPositions[i];
            _pieces[i].Transform.LocalRotation = _startRotations[i];
        }
    }

    protected override void Update()
    {
        var now = World.Time.GameTimeAsDouble;
        if (!_thrown)
        {
            _thrown = true;
            _endsAt = now + lifetime;
            foreach (var piece in _pieces)
            {
                var away = Rng.OnUnitSphere;
                away = Vector3.Normalize(away with { Y = Math.Max(MathF.Abs(away.Y), lift) });
                piece.Velocity = away * Rng.Range(minSpeed, maxSpeed);
                piece.AngularVelocity = Rng.InsideUnitSphere * spin;
            }
        }

        if (now >= _endsAt)
        {
            GameObject.SetActive(false);
        }
    }
}
