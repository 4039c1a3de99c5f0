using Blackline.Engine;
using Blackline.Engine.Audio;
using Blackline.Engine.Rendering;

namespace Blackline.Game.Player;

/// <summary>
/// Tells an explosive apart at a glance: its light blinks, and within earshot of the view it beeps with each blink.
/// </summary>
public sealed class WarningBeacon : Component
{
    public GameObject? lamp;
    public float period = 1.2f;

    /// <summary>Share of each period the lamp is lit.</summary>
    public float litShare = 0.25f;

    public AudioClip? beep;
    public float beepVolume = 0.6f;

    /// <summary>Distance from the view within which it beeps; 0 keeps it silent.</summary>
    public float beepRange = 9;

    [NonSerialized]
    private AudioSource? _source;

    [NonSerialized]
    private bool _lit;

    // Each beacon blinks on its own beat, so a field of them does not flash as one.
    [NonSerialized]
    private float _phase;

    protected override void Awake() => _source = GetComponent<AudioSource>();

    protected override void Start() => _phase = Rng.Value * period;

    protected override void Update()
    {
        var beat = (float)((World.Time.GameTimeAsDouble + _phase) % period);
        var lit = beat < period * litShare;
        if (lit == _lit)
        {
            return;
        }

        _lit = lit;
        lamp?.SetActive(lit);
        if (lit && beepRange > 0 && Camera.Main is { } view
            && (view.Transform.Position - Transform.Position).LengthSquared() <= beepRange * beepRange)
        {
            PlayerSound.Play(_source, beep, beepVolume);
        }
    }
}
