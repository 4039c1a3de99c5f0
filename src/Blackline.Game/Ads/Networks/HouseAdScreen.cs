using System.Globalization;
using Blackline.Engine;
using Blackline.Engine.UI;

namespace Blackline.Game.Ads;

/// <summary>
/// The full-screen ad the simulated networks show: an interstitial that can be closed after 3 s, or a rewarded
/// video with a 5 s count-down that counts as watched when it runs out and can be skipped before (no reward).
/// Waits are in real time, since ads show over frozen screens. Also the networks' banner strip. Kept across scene
/// loads with the sequencer.
/// </summary>
public sealed class HouseAdScreen : Component
{
    public const float InterstitialCloseAfter = 3f;
    public const float RewardedSeconds = 5f;
    public const string InterstitialTag = "AD";
    public const string RewardedTag = "REWARDED VIDEO";
    public const string TestTag = " · TEST";
    public const float NoticeSeconds = 3f;
    public const string NoVideoNotice = "No video is available right now. Try again in a moment.";

    public GameObject? Panel;

    public Text? Title;

    public Text? Body;

    public Image? Picture;

    /// <summary>The network and kind of ad, at the top.</summary>
    public Text? NetworkLabel;

    /// <summary>"Reward in 5" while a video runs; "Close in 3" until an interstitial can be closed.</summary>
    public Text? CountDown;

    /// <summary>The close button of an interstitial, shown once it may be closed.</summary>
    public GameObject? CloseButton;

    /// <summary>The skip button of a rewarded video, shown while it runs.</summary>
    public GameObject? SkipButton;

    /// <summary>The count-down's plate, put away once an interstitial may be closed.</summary>
    public GameObject? CountDownPanel;

    /// <summary>The count-down ring's fill (0 to 1 of the wait left).</summary>
    public Image? CountDownRing;

    public GameObject? BannerPanel;

    /// <summary>A short line over the screen when a video the player asked for cannot be shown.</summary>
    public GameObject? NoticePanel;

    public Text? NoticeText;

    public Text? BannerText;

    /// <summary>The creatives shown in turn.</summary>
    public HouseAd[] Ads = [];

    [NonSerialized]
    private Action<AdOutcome>? _finished;

    [NonSerialized]
    private AdKind _kind;

    [NonSerialized]
    private float _shownAt;

    [NonSerialized]
    private int _shownSecond = -1;

    [NonSerialized]
    private int _next;

    [NonSerialized]
    private float _noticeUntil;

    public bool IsShowing => _finished is not null;

    public AdKind Kind => _kind;

    /// <summary>Real seconds the ad on screen has been up.</summary>
    public float ShownFor => IsShowing ? Time.RealtimeSinceStartup - _shownAt : 0f;

    /// <summary>Puts up an ad; <paramref name="finished"/> is told once, on the main thread, how it ended.</summary>
    public void Show(AdKind kind, string network, bool testMode, Action<AdOutcome> finished)
    {
        _finished = finished;
        _kind = kind;
        _shownAt = Time.RealtimeSinceStartup;
        _shownSecond = -1;
        if (Ads.Length > 0)
        {
            var ad = Ads[_next++ % Ads.Length];
            Set(Title, ad.Title);
            Set(Body, ad.Body);
            if (Alive(Picture) && ad.Picture is not null)
            {
                Picture!.Sprite = ad.Picture;
            }
        }

        Set(NetworkLabel, network.ToUpperInvariant() + " · " + (kind == AdKind.Rewarded ? RewardedTag : InterstitialTag) + (testMode ? TestTag : string.Empty));
        CloseButton?.SetActive(false);
        CountDownPanel?.SetActive(true);
        SkipButton?.SetActive(kind == AdKind.Rewarded);
        Panel?.SetActive(true);
        Refresh();
    }

    /// <summary>The close button: ends an interstitial once it may be closed.</summary>
    public void Close()
    {
        if (IsShowing && _kind == AdKind.Interstitial && ShownFor >= InterstitialCloseAfter)
        {
            Finish(AdOutcome.Closed);
        }
    }

    /// <summary>The skip button: ends a rewarded video before its end, with no reward.</summary>
    public void Skip()
    {
        if (IsShowing && _kind == AdKind.Rewarded)
        {
            Finish(AdOutcome.Skipped);
        }
    }

    public void ShowBanner(BannerPosition position, string network)
    {
        if (BannerPanel is null)
        {
            return;
        }

        if (BannerPanel.GetComponent<RectTransform>() is { } rt)
        {
            var anchor = BannerAnchor(position);
            rt.AnchorMin = anchor;
            rt.AnchorMax = anchor;
            rt.Pivot = anchor;
        }

        Set(BannerText, network.ToUpperInvariant() + " · BANNER   " + (Ads.Length > 0 ? Ads[_next % Ads.Length].Title : string.Empty));
        BannerPanel.SetActive(true);
    }

    public void HideBanner() => BannerPanel?.SetActive(false);

    /// <summary>Tells the player, for a few real seconds, that the video they asked for cannot be shown.</summary>
    public void ShowNoVideoNotice()
    {
        Set(NoticeText, NoVideoNotice);
        NoticePanel?.SetActive(true);
        _noticeUntil = Time.RealtimeSinceStartup + NoticeSeconds;
    }

    protected override void Awake()
    {
        DontDestroyOnLoad(GameObject);
        Panel?.SetActive(false);
        BannerPanel?.SetActive(false);
        NoticePanel?.SetActive(false);
    }

    protected override void Update()
    {
        if (IsShowing)
        {
            Refresh();
        }

        if (NoticePanel is { ActiveSelf: true } && Time.RealtimeSinceStartup >= _noticeUntil)
        {
            NoticePanel.SetActive(false);
        }
    }

    private static System.Numerics.Vector2 BannerAnchor(BannerPosition position) => position switch
    {
        BannerPosition.Top => new(0.5f, 1f),
        BannerPosition.TopLeft => new(0f, 1f),
        BannerPosition.TopRight => new(1f, 1f),
        BannerPosition.BottomLeft => new(0f, 0f),
        BannerPosition.BottomRight => new(1f, 0f),
        BannerPosition.Center => new(0.5f, 0.5f),
        _ => new(0.5f, 0f),
    };

    private static void Set(Text? label, string value)
    {
        if (Alive(label))
        {
            label!.Value = value;
        }
    }

    private void Refresh()
    {
        var wait = _kind == AdKind.Rewarded ? RewardedSeconds : InterstitialCloseAfter;
        var left = wait - ShownFor;
        if (left <= 0f)
        {
            if (_kind == AdKind.Rewarded)
            {
                Finish(AdOutcome.Watched);
                return;
            }

            if (CloseButton is { ActiveSelf: false })
            {
                CloseButton.SetActive(true);
                CountDownPanel?.SetActive(false);
            }

            SetRing(0f);
            return;
        }

        SetRing(left / wait);
        var second = (int)MathF.Ceiling(left);
        if (second != _shownSecond)
        {
            _shownSecond = second;
            var text = second.ToString(CultureInfo.InvariantCulture);
            Set(CountDown, _kind == AdKind.Rewarded ? "Reward in " + text : "Close in " + text);
        }
    }

    private void SetRing(float fill)
    {
        if (Alive(CountDownRing))
        {
            CountDownRing!.FillAmount = fill;
        }
    }

    private void Finish(AdOutcome outcome)
    {
        var finished = _finished;
        _finished = null;
        Panel?.SetActive(false);
        SkipButton?.SetActive(false);
        CloseButton?.SetActive(false);
        finished?.Invoke(outcome);
    }
}
