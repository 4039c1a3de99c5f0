namespace Blackline.Engine.UI;

/// <summary>A selectable that runs its click list when clicked or submitted.</summary>
public class Button : Selectable
{
    public UiEvent OnClick { get; private set; } = new();

    internal override void Click()
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            OnClick.Invoke();
        }
    }
}
