using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Rendering;

namespace Blackline.Game.Player;

/// <summary>The ball of fire of a blast: it swells, darkens from white-hot to smoky red and fades, then goes out.</summary>
public sealed class FireBall : Component
{
    public float lifetime = 0.6f;
    public float startSize = 1f;
    public float endSize = 5f;
    public Color hot = new(1f, 0.8f, 0.35f);
    public Color cool = new(0.45f, 0.1f, 0.02f, 0f);

    [NonSerialized]
    private Billboard? _ball;

    [NonSerialized]
    private double _startedAt = double.NaN;

    protected override void Awake() => _ball = GetComponent<Billboard>();

    protected override void OnEnable() => _startedAt = double.NaN;

    protected override void Update()
    {
        var now = World.Time.GameTimeAsDouble;
        if (double.IsNaN(_startedAt))
        {
            _startedAt = now;
        }

        var t = Math.Clamp((float)(now - _startedAt) / lifetime, 0f, 1f);
        if (_ball is not null)
        {
            // Fast at first, as a blast is: most of the swelling is done in the first third.
            var grown = 1f - ((1f - t) * (1f - t) * (1f - t));
            var size = startSize + ((endSize - startSize) * grown);
            _ball.Size = new Vector2(size, size);
            _ball.Color = Color.Lerp(hot, cool, t);
        }

        if (t >= 1f)
        {
            GameObject.SetActive(false);
        }
    }
}
