using Blackline.Engine;
using Blackline.Game.State;

namespace F_storyMode;

/// <summary>
/// An episode's story objectives, placed in its environment: the bomb, the planted charge, the hostage, the flag,
/// the blast and the cutscene rigs over them. When the mission manager arms the episode, the set hands them to the
/// story handler and the cutscene manager of the scene.
/// </summary>
public class StoryObjectiveSet : Component
{
    public GameObject? Flag;

    public GameObject? Diffuse;

    public GameObject? Rescue;

    public GameObject? Planing_Anim;

    /// <summary>The charge left standing at the target of a plant mission until it goes off.</summary>
    public GameObject? plantedCharge;

    public GameObject? BombBlast;

    public GameObject? captureFlagCutscene;

    public GameObject? bombDiffuseCutscene;

    public GameObject? rescueCutscene;

    public GameObject? bombBlastCutscene;

    protected override void OnEnable()
    {
        var handler = StoryMode_handler.Instance;
        if (Alive(handler))
        {
            handler!.Flag = Flag;
            handler.Diffuse = Diffuse;
            handler.Rescue = Rescue;
            handler.Planing_Anim = Planing_Anim;
            handler.BombBlast = BombBlast;
            plantedCharge?.SetActive(handler.CurrentMode == StoryModeType.BombPlant);
        }

        var cutscenes = CutsceneManager.Instance;
        if (Alive(cutscenes))
        {
            cutscenes!.CaptureFlagScene.Cutscene = captureFlagCutscene;
            cutscenes.BombDiffuseScene.Cutscene = bombDiffuseCutscene;
            cutscenes.RescueScene.Cutscene = rescueCutscene;
            cutscenes.BombBlastScene.Cutscene = bombBlastCutscene;
        }
    }
}
