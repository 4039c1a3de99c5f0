using Blackline.Engine;
using Blackline.Engine.Storage;
using Blackline.Engine.UI;

namespace Blackline.Game.Platform;

/// <summary>
/// Tells the player, once each and in plain words, what the preference store has to say (progress that cannot be
/// saved, a damaged or newer file), over whatever screen is up. Shown for a few real seconds, since a result
/// screen or the pause menu stops game time. Kept across scene loads.
/// </summary>
public sealed class StoreNoticeToast : Component
{
    public const float ShowSeconds = 7f;

    /// <summary>The toast's backing, shown while a notice is up.</summary>
    public GameObject? Panel;

    public Text? Message;

    [NonSerialized]
    private int _shown;

    [NonSerialized]
    private float _hideAt;

    protected override void Awake()
    {
        DontDestroyOnLoad(GameObject);
        Panel?.SetActive(false);
    }

    protected override void Update()
    {
        if (World.Prefs is not IDurablePreferenceStore durable || Panel is null || Message is null)
        {
            return;
        }

        if (Panel.ActiveSelf)
        {
            if (Time.UnscaledTime < _hideAt)
            {
                return;
            }

            Panel.SetActive(false);
        }

        var notices = durable.Status.Notices;
        if (_shown >= notices.Count)
        {
            return;
        }

        Message.Value = notices[_shown++].Text;
        Panel.SetActive(true);
        _hideAt = Time.UnscaledTime + ShowSeconds;
    }
}
