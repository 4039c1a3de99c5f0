using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Tweening;
using Blackline.Engine.UI;

namespace Blackline.Game.Mission;

/// <summary>
/// Brings one element of a screen in each time the screen shows: from an offset, a scale and (with a canvas group)
/// transparent, to where it was built, after a delay. On real time, so it plays while the game is frozen.
/// </summary>
public sealed class ScreenEntrance : Component, ICapacityNeeds
{
    /// <summary>Start offset from the built position, in canvas units.</summary>
    public Vector2 offset;

    public float startScale = 1f;

    /// <summary>Fade in through the element's canvas group, if it has one.</summary>
    public bool fade;

    /// <summary>Real seconds after the screen shows.</summary>
    public float delay;

    public float duration = 0.35f;

    public Ease ease = Ease.OutBack;

    [NonSerialized]
    private Vector2 _rest;

    [NonSerialized]
    private bool _restTaken;

    /// <summary>Tweens one showing runs at once: the slide, and the scale and fade when set.</summary>
    public int TweenCount => 1 + (startScale != 1f ? 1 : 0) + (fade && GetComponent<CanvasGroup>() is not null ? 1 : 0);

    // A result screen starts its elements' entrances together during play.
    public void DeclareNeeds(CapacityPlan plan) => plan.Tweens(TweenCount);

    protected override void OnEnable()
    {
        var rect = GetComponent<RectTransform>();
        if (rect is null)
        {
            return;
        }

        if (!_restTaken)
        {
            _rest = rect.AnchoredPosition;
            _restTaken = true;
        }

        rect.AnchoredPosition = _rest + offset;
        Tween.AnchoredPosition(rect, _rest, duration).SetDelay(delay).SetEase(ease).SetUpdate(realTime: true);
        if (startScale != 1f)
        {
            Transform.LocalScale = new Vector3(startScale, startScale, 1f);
            Tween.Scale(Transform, 1f, duration).SetDelay(delay).SetEase(ease).SetUpdate(realTime: true);
        }

        var group = GetComponent<CanvasGroup>();
        if (fade && group is not null)
        {
            group.Alpha = 0f;
            Tween.Fade(group, 1f, duration).SetDelay(delay).SetEase(Ease.OutQuad).SetUpdate(realTime: true);
        }
    }

    // A screen closed mid-entrance is left as built, ready for the next showing.
    protected override void OnDisable()
    {
        Tween.KillAll(GameObject, complete: true);
    }
}
