using System.Numerics;
using Blackline.Engine;

namespace Blackline.Game.Mission;

/// <summary>
/// Switches its object off (or destroys it) a while after it is switched on; a headshot banner shrinks away
/// first and is hidden two seconds later.
/// </summary>
public sealed class AutoDisabler : Component
{
    /// <summary>Seconds the shrunk headshot icon stays before it is hidden.</summary>
    public const float HeadshotHideDelay = 2f;

    public float time = 2f;

    public bool isHeadshotAnim;

    public bool isDestroy;

    private Vector3 _scale = Vector3.One;

    protected override void Awake() => _scale = Transform.LocalScale;

    protected override void OnEnable()
    {
        Transform.LocalScale = _scale;
        Invoke(nameof(TimeUp), time);
    }

    protected override void OnDisable()
    {
        CancelInvoke(nameof(TimeUp));
        CancelInvoke(nameof(DisablingHeadshotIcon));
    }

    public void DisablingHeadshotIcon() => GameObject.SetActive(false);

    private void TimeUp()
    {
        if (isHeadshotAnim)
        {
            Transform.LocalScale = Vector3.Zero;
            Invoke(nameof(DisablingHeadshotIcon), HeadshotHideDelay);
        }
        else if (isDestroy)
        {
            Destroy(GameObject);
        }
        else
        {
            GameObject.SetActive(false);
        }
    }
}
