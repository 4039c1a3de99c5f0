using Blackline.Engine;
using Blackline.Engine.Rendering;

namespace Blackline.Game.Player;

/// <summary>The parts of a blast beside its fire: a cloud of smoke that rises and a flash that is gone at once.</summary>
public sealed class BlastPuff : Component
{
    public ParticleSystem? smoke;
    public int smokeBurst = 16;
    public GameObject? flash;
    public float flashTime = 0.12f;

    [NonSerialized]
    private double _flashEndsAt;

    [NonSerialized]
    private bool _started;

    protected override void OnEnable() => _started = false;

    protected override void Update()
    {
        var now = World.Time.GameTimeAsDouble;
        if (!_started)
        {
            _started = true;
            _flashEndsAt = now + flashTime;
            smoke?.Emit(smokeBurst);
            flash?.SetActive(true);
        }

        if (now >= _flashEndsAt && flash is { ActiveSelf: true })
        {
            flash.SetActive(false);
        }
    }
}
