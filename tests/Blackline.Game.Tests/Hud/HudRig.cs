using Blackline.Engine;
using Blackline.Engine.Input;
using Blackline.Engine.UI;
using Blackline.Game.Ads;
using Blackline.Game.AudioUi;
using Blackline.Game.Mission;
using Blackline.Game.Tests.Mission;

namespace Blackline.Game.Tests.Hud;

/// <summary>
/// A headless mission with the HUD's widgets wired to the UI manager: coin label, settings buttons, quality
/// buttons and label, sensitivity slider, fire buttons, pop-up; a scripted input, a recording ad sequencer and a
/// device. Scenes "_MainMenu" and "Env2" exist for the leaving buttons; <see cref="Loads"/> counts mission loads.
/// </summary>
internal sealed class HudRig : IDisposable
{
    public HudRig(MissionSetup? setup = null, Action<HudRig>? build = null)
    {
        Mission = new MissionRig(setup, _ =>
        {
            Loads++;
            Wire();
            build?.Invoke(this);
        });
        Mission.T.Catalogue.Register(GP_UIManagerScript.MainMenuScene, _ => new GameObject("Menu"));
        Mission.T.Catalogue.Register("Env2", _ => new GameObject("Second environment"));
    }

    public MissionRig Mission { get; }

    public TestWorld T => Mission.T;

    public GP_UIManagerScript Ui => Mission.Ui;

    public GameObject[] Screens => Mission.Screens;

    public ScriptedInput Keys { get; } = new();

    public RecordingAds Ads { get; } = new();

    public FakeDevice Device { get; } = new();

    /// <summary>How many times the mission scene was built.</summary>
    public int Loads { get; private set; }

    public string ActiveScene => T.World.Scenes.ActiveScene.Name;

    public HudRig Start(Action<Blackline.Game.State.MMDataPersistenceHolderScript>? preset = null)
    {
        Mission.Start(preset);
        T.World.GetSystem<InputSystem>().Source = Keys;
        AdsLinks.Loader = Ads;
        Platform.Device.Current = Device;
        return this;
    }

    /// <summary>A sound manager with music and sound sources, as the first scene leaves one.</summary>
    public SoundManagerScript AddSoundManager()
    {
        var go = new GameObject("Sound manager");
        var sound = go.AddComponent<SoundManagerScript>();
        sound.musicSource = go.AddComponent<Blackline.Engine.Audio.AudioSource>();
        sound.soundSource = go.AddComponent<Blackline.Engine.Audio.AudioSource>();
        return sound;
    }

    /// <summary>Presses the pause key for one frame and lets the frame after it run.</summary>
    public void PressPause()
    {
        Keys.Tap(InputNames.Pause);
        T.Step(2);
    }

    public void Dispose() => Mission.Dispose();

    private static GameObject[] Pair(string name) => [new GameObject(name + " on"), new GameObject(name + " off")];

    private void Wire()
    {
        var ui = Ui;
        ui.inGameCashCount = new GameObject("Cash").AddComponent<Text>();
        ui.cashAnimText = new GameObject("Cash gain");
        ui.cashAnimText.SetActive(false);
        ui.btnMusics = Pair("Music");
        ui.btnSounds = Pair("Sound");
        ui.btnAutoFire = Pair("Auto-fire");
        ui.btnAutoFireGP = Pair("Auto-fire in play");
        ui.qualityNameTM = new GameObject("Quality").AddComponent<Text>();
        ui.btnQualityHandler = [new GameObject("Quality up").AddComponent<Button>(), new GameObject("Quality down").AddComponent<Button>()];
        var slider = new GameObject("Sensitivity").AddComponent<Slider>();
        slider.MinValue = 1f;
        slider.MaxValue = 5f;
        slider.OnValueChanged.AddBinding(ui, nameof(GP_UIManagerScript.OnSensitivityChanged));
        ui.controllerSensitivitySlider = slider;
        var fire = new GameObject("Fire");
        fire.AddComponent<Button>();
        ui.btnFireSprite = [fire.AddComponent<TouchButton>()];
        ui.btnFireObj = [fire];
        ui.popupDialog = new GameObject("Pop-up");
        ui.popupDialog.SetActive(false);
        ui.popupText = ui.popupDialog.AddComponent<Text>();
        ui.popupStayTime = 2f;
    }
}
