using Blackline.Engine;
using Blackline.Game.State;

namespace Blackline.Game.Story;

/// <summary>Runs the story objective of a gameplay scene; the menus leave the chosen objective in <see cref="ModeFromMainMenu"/>.</summary>
public class StoryMode_handler : Component
{
    private static readonly WorldLocal<StoryMode_handler?> InstanceSlot = new();

    /// <summary>The running objective; taken from <see cref="ModeFromMainMenu"/> when the handler is created.</summary>
    public StoryModeType CurrentMode = StoryModeType.OtherMode;

    /// <summary>The flag of a capture mission; shown again once every enemy is down.</summary>
    public GameObject? Flag;

    /// <summary>The story objective picked in the menus; it outlives scene loads.</summary>
    public static StoryModeType ModeFromMainMenu
    {
        get => StorySelection.Mode;
        set => StorySelection.Mode = value;
    }

    public static StoryMode_handler? Instance
    {
        get => InstanceSlot.Value;
        set => InstanceSlot.Value = value;
    }

    /// <summary>The objective of the running mission: the live handler's, else the menu's choice.</summary>
    public static StoryModeType RunningMode => Alive(Instance) ? Instance!.CurrentMode : ModeFromMainMenu;

    protected override void Awake()
    {
        Instance = this;
        CurrentMode = ModeFromMainMenu;
    }
}
