using Blackline.Engine;
using Blackline.Engine.UI;

namespace F_storyMode;

/// <summary>The mode screen's story button: runs the actions the scene binds to it.</summary>
public class MM_ModeSelect : Component
{
    public UiEvent OnStoryModeSelection = new();

    /// <summary>The argument is the button's own and is not used.</summary>
    public void Storymode(int a) => OnStoryModeSelection.Invoke();
}
