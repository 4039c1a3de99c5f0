using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Engine.Navigation;
using Blackline.Engine.UI;

namespace Blackline.Game.Menus;

/// <summary>
/// A modal overlay: while it is shown the objects and buttons under it are hidden or greyed out, its flag images take
/// the flags of the same index, and a walking figure stands still.
/// </summary>
public sealed class ToEnableOrDisableInteractionScript : Component
{
    public const float WalkSpeed = 7f;

    public GameObject?[] objToDisable = [];

    public Button?[] btnToDisable = [];

    public Image?[] flagImages = [];

    public Sprite?[] flagsSprites = [];

    public NavMeshAgent? agent;

    public void ToSetAnimator()
    {
        if (GameObject.GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = false;
        }
    }

    protected override void OnEnable()
    {
        Apply(false);
        for (var i = 0; i < Math.Min(flagImages.Length, flagsSprites.Length); i++)
        {
            if (Alive(flagImages[i]) && flagsSprites[i] is { } flag)
            {
                flagImages[i]!.Sprite = flag;
            }
        }
    }

    protected override void OnDisable() => Apply(true);

    private void Apply(bool interactive)
    {
        foreach (var item in objToDisable)
        {
            if (Alive(item))
            {
                item!.SetActive(interactive);
            }
        }

        foreach (var button in btnToDisable)
        {
            if (Alive(button))
            {
                button!.Interactable = interactive;
            }
        }

        if (Alive(agent))
        {
            agent!.Speed = interactive ? WalkSpeed : 0f;
        }
    }
}
