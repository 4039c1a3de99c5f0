using System.Collections;
using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.Timing;
using Blackline.Engine.Tweening;
using Blackline.Engine.UI;

namespace Blackline.Game.AudioUi.UICustomAnimator;

/// <summary>
/// An element's entrance: it takes its start state at once, waits <see cref="delay"/> seconds of game time, then
/// slides, fades, tints and scales on tweens; optionally again every <see cref="RepeatingTime"/> seconds. Hiding the
/// element cancels the wait, the repeats and the motion under way. A text to tint may be the element's own or its
/// caption's (a picture and a text do not share one object).
/// </summary>
public sealed class UIAnimator : Component
{
    public bool MoveInX = true;
    public float StartX;
    public float EndX;

    public bool MoveInY;
    public float StartY;
    public float EndY;

    public bool ScaleXY;
    public float StartScale;
    public float EndScale = 1f;
    public float ScaleTime = 0.5f;

    public bool DoFade = true;
    public float StartAlpha;
    public bool isImage = true;
    public bool isText;

    public bool DoColorTween;
    public Color StartColor = new(1f, 1f, 1f, 0f);
    public Color EndColor = Color.White;
    public float DoColorTime = 1f;
    public Ease ColorEase = Ease.Linear;

    // Kept for the scenes that set them; the slides, the scale and the fade use the tweens' default ease.
    public Ease XEasy = Ease.Linear;
    public Ease YEasy = Ease.Linear;
    public Ease ScaleEase = Ease.InOutBounce;
    public Ease AlphaEase = Ease.Linear;

    /// <summary>Seconds of the slide; the fade in and the fade out take half each.</summary>
    public float time = 1f;

    /// <summary>Game seconds between the start state and the motion.</summary>
    public float delay = 1f;

    public bool IgnoreTimescale = true;
    public bool StartOnEnable = true;
    public bool Repeating = true;
    public float RepeatingTime = 5f;

    public bool DisableOnComplete;
    public GameObject? DisableObject;

    [NonSerialized]
    private RectTransform? _rect;

    [NonSerialized]
    private Image? _image;

    [NonSerialized]
    private Text? _text;

    /// <summary>The animation under way, or null.</summary>
    public Coroutine? Running { get; private set; }

    /// <summary>Starts the whole sequence again from its start state.</summary>
    public void RepeatMethod()
    {
        StopMotion();
        Running = StartCoroutine(DoAnimate());
    }

    public IEnumerator DoAnimate()
    {
        SetStartState();
        if (delay > 0f)
        {
            yield return new WaitForSeconds(delay);
        }

        StartMotion();
        Running = null;
    }

    /// <summary>Slides in (from <see cref="StartX"/> to <see cref="EndX"/>) or back out over <see cref="time"/>.</summary>
    public void MoveXInOut(bool status)
    {
        var rect = Rect();
        var from = status ? StartX : EndX;
        rect.AnchoredPosition = new Vector2(from, rect.AnchoredPosition.Y);
        Tween.AnchoredPositionX(rect, status ? EndX : StartX, time).SetUpdate(IgnoreTimescale);
    }

    /// <summary>The second half of the fade: back to clear.</summary>
    public void OnCompleteFade()
    {
        if (Alive(_image))
        {
            Tween.Fade(_image!, 0f, time / 2f);
        }
    }

    public void OnCompleteDisable()
    {
        if (DisableOnComplete && Alive(DisableObject))
        {
            DisableObject!.SetActive(false);
        }
    }

    protected override void OnEnable()
    {
        _rect = GameObject.GetComponent<RectTransform>();
        _image = isImage ? GameObject.GetComponent<Image>() : null;
        _text = isText ? GameObject.GetComponent<Text>() ?? GameObject.GetComponentInChildren<Text>(includeInactive: true) : null;
        if (StartOnEnable)
        {
            Running = StartCoroutine(DoAnimate());
        }

        if (Repeating && RepeatingTime > 0f)
        {
            InvokeRepeating(nameof(RepeatMethod), RepeatingTime, RepeatingTime);
        }
    }

    protected override void OnDisable()
    {
        CancelInvoke();
        StopMotion();
    }

    private void StopMotion()
    {
        StopAllCoroutines();
        Running = null;
        Tween.KillAll(GameObject);
    }

    private void SetStartState()
    {
        var rect = Rect();
        if (MoveInX && MoveInY)
        {
            rect.AnchoredPosition = new Vector2(StartX, StartY);
        }
        else if (MoveInX)
        {
            rect.AnchoredPosition = new Vector2(StartX, rect.AnchoredPosition.Y);
        }
        else if (MoveInY)
        {
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, StartY);
        }

        if (DoFade && Alive(_image))
        {
            var c = _image!.Color;
            _image.Color = new Color(c.R, c.G, c.B, StartAlpha);
        }

        if (DoColorTween)
        {
            if (Alive(_image))
            {
                _image!.Color = StartColor;
            }

            if (Alive(_text))
            {
                _text!.Color = StartColor;
            }
        }

        if (ScaleXY)
        {
            Transform.LocalScale = new Vector3(StartScale);
        }
    }

    private void StartMotion()
    {
        var rect = Rect();
        if (MoveInX && MoveInY)
        {
            Tween.AnchoredPosition(rect, new Vector2(EndX, EndY), time).SetUpdate(IgnoreTimescale);
        }
        else if (MoveInX)
        {
            Tween.AnchoredPositionX(rect, EndX, time).SetUpdate(IgnoreTimescale);
        }
        else if (MoveInY)
        {
            Tween.AnchoredPositionY(rect, EndY, time).SetUpdate(IgnoreTimescale);
        }

        if (DoFade && Alive(_image))
        {
            Tween.Fade(_image!, 1f, time / 2f).SetUpdate(IgnoreTimescale).OnComplete(OnCompleteFade);
        }

        if (DoColorTween)
        {
            if (Alive(_image))
            {
                Tween.Color(_image!, EndColor, DoColorTime).SetEase(ColorEase).SetUpdate(IgnoreTimescale);
            }

            if (Alive(_text))
            {
                Tween.Color(_text!, EndColor, DoColorTime).SetEase(ColorEase).SetUpdate(IgnoreTimescale);
            }
        }

        if (ScaleXY)
        {
            Tween.Scale(Transform, EndScale, ScaleTime).SetUpdate(IgnoreTimescale);
        }
    }

    private RectTransform Rect() => _rect ??= GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
}
