using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.Player;
using Blackline.Engine.Animation;

namespace Blackline.Game.Mission;

/// <summary>
/// The cross-hair's ticks open while the player walks and further while firing, and close again at rest: the
/// states the cross-hair's animator is told of, shown as the ticks' spread.
/// </summary>
public sealed class CrossHairSpread : Component
{
    public Animator? animator;

    /// <summary>The ticks, each pushed out along the line from the centre through where it was built.</summary>
    public RectTransform?[] ticks = [];

    /// <summary>Extra distance from the centre, reference pixels.</summary>
    public float walkSpread = 5f;

    public float fireSpread = 11f;

    /// <summary>How fast the spread follows its state, per second.</summary>
    public float rate = 14f;

    [NonSerialized]
    private Vector2[] _rest = [];

    [NonSerialized]
    private float _spread;

    public float Spread => _spread;

    /// <summary>Where the ticks settle: the widest state that applies.</summary>
    public float Target => animator is null ? 0f
        : animator.GetBool(CrossHairStates.Fire) ? fireSpread
        : animator.GetBool(CrossHairStates.Walk) ? walkSpread
        : 0f;

    // On the first frame: the builder hands the ticks over after the component is made.
    protected override void Start()
    {
        _rest = new Vector2[ticks.Length];
        for (var i = 0; i < ticks.Length; i++)
        {
            _rest[i] = ticks[i]?.AnchoredPosition ?? Vector2.Zero;
        }
    }

    protected override void Update()
    {
        var k = Math.Clamp(rate * Time.UnscaledDeltaTime, 0f, 1f);
        _spread += (Target - _spread) * k;
        for (var i = 0; i < _rest.Length; i++)
        {
            var rest = _rest[i];
            var length = rest.Length();
            if (ticks[i] is { } tick && length > 0f)
            {
                tick.AnchoredPosition = rest * ((length + _spread) / length);
            }
        }
    }
}
