using Blackline.Engine;

namespace F_storyMode;

/// <summary>One cutscene: its camera and actors, how long it runs and the text typed over it.</summary>
[Serializable]
public sealed class CutsceneData
{
    public GameObject? Cutscene;

    public float Play_Time;

    public string TextOnScreen = string.Empty;
}
