using System.Collections;
using System.Text;
using Blackline.Engine;
using Blackline.Engine.Timing;
using Blackline.Engine.UI;
using Blackline.Game;
using Blackline.Game.Mission;
using Blackline.Game.State;

namespace F_storyMode;

/// <summary>
/// The story cutscenes: the intro of the defuse, capture and rescue missions (a camera over the level with the
/// objective typed out, the controls hidden, the first wave when it ends), and the blast that ends a failed defuse
/// in the mission failed screen.
/// </summary>
public class CutsceneManager : Component
{
    /// <summary>Seconds between two typed characters.</summary>
    public const float TypingPause = 0.1f;

    private static readonly WorldLocal<CutsceneManager?> InstanceSlot = new();
    private static readonly WaitForSeconds TypingWait = new(TypingPause);

    public CutsceneData CaptureFlagScene = new();

    public CutsceneData BombDiffuseScene = new();

    public CutsceneData RescueScene = new();

    public CutsceneData BombBlastScene = new();

    public GameObject? CutsceneCanvas;

    public Text? CutsceneText;

    [NonSerialized]
    private readonly StringBuilder _typed = new();

    [NonSerialized]
    private int _playing;

    public static CutsceneManager? Instance
    {
        get => InstanceSlot.Value;
        set => InstanceSlot.Value = value;
    }

    /// <summary>True while a cutscene of the running world plays.</summary>
    public static bool IsPlaying => Alive(Instance) && Instance!._playing > 0;

    public void BombCutsceneplay() => StartCoroutine(Play(BombDiffuseScene, intro: true));

    public void FlagCutsceneplay() => StartCoroutine(Play(CaptureFlagScene, intro: true));

    public void RescueCutsceneplay() => StartCoroutine(Play(RescueScene, intro: true));

    /// <summary>The bomb goes off: its cutscene, then the mission failed screen.</summary>
    public void BlastCutsceneplay() => StartCoroutine(Play(BombBlastScene, intro: false));

    /// <summary>True: the player's controls hidden and the cutscene overlay shown; false: the reverse.</summary>
    public void OnCutsceneCanvas(bool control)
    {
        GP_UIManagerScript.instance?.ToSetPlayerUI(!control);
        CutsceneCanvas?.SetActive(control);
    }

    /// <summary>Types <paramref name="TexttoShow"/> into the cutscene text a character at a time.</summary>
    public IEnumerator ShowTextbyTyping(string TexttoShow)
    {
        _typed.Clear();
        if (Alive(CutsceneText))
        {
            CutsceneText!.Value = string.Empty;
        }

        foreach (var character in TexttoShow)
        {
            _typed.Append(character);
            if (Alive(CutsceneText))
            {
                CutsceneText!.Value = _typed.ToString();
            }

            yield return null;
            yield return TypingWait;
        }
    }

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        switch (StoryMode_handler.RunningMode)
        {
            case StoryModeType.BombDiffuse:
                BombCutsceneplay();
                break;
            case StoryModeType.CaptureFlag:
                FlagCutsceneplay();
                break;
            case StoryModeType.RescueMission:
                RescueCutsceneplay();
                break;
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private IEnumerator Play(CutsceneData scene, bool intro)
    {
        _playing++;
        OnCutsceneCanvas(true);
        StartCoroutine(ShowTextbyTyping(scene.TextOnScreen));
        scene.Cutscene?.SetActive(true);
        yield return new WaitForSeconds(scene.Play_Time);
        OnCutsceneCanvas(false);
        _playing--;
        if (intro)
        {
            scene.Cutscene?.SetActive(false);

            // Only the first wave: a counter refresh here would count an enemy off that was never out (the next
            // wave then came while one was still standing) and add a kill's coins to the HUD for no kill.
            var handler = EpisodeModeHandler.Instance;
            if (Alive(handler))
            {
                handler!.SpawnEnemy();
            }
        }
        else
        {
            GP_UIManagerScript.instance?.TriggerScreen(InGameScreens.MissionFailed, 0f);
            scene.Cutscene?.SetActive(false);
        }
    }
}
