using Blackline.Engine;
using Blackline.Engine.UI;

namespace Blackline.Game.Autoplay;

/// <summary>The bot's finger on the screens: it clicks a shown button by the operation the button is bound to.</summary>
public static class BotPress
{
    /// <summary>
    /// Clicks the first shown, interactable button under <paramref name="screen"/> bound to <paramref name="operation"/>;
    /// false when there is none yet (the screen still entering, or hidden).
    /// </summary>
    public static bool Press(GameObject? screen, string operation) => Press(screen, operation, null, anyArgument: true);

    /// <summary>As <see cref="Press(GameObject?, string)"/>, for the button bound to <paramref name="operation"/> with <paramref name="argument"/>.</summary>
    public static bool Press(GameObject? screen, string operation, object? argument) => Press(screen, operation, argument, anyArgument: false);

    private static bool Press(GameObject? screen, string operation, object? argument, bool anyArgument)
    {
        if (!EngineObject.Alive(screen) || !screen!.ActiveInHierarchy)
        {
            return false;
        }

        foreach (var button in screen.GetComponentsInChildren<Button>())
        {
            if (button.IsActiveAndEnabled && button.IsInteractable() && button.OnClick.Bindings.Any(b => b.Method == operation && (anyArgument || Equals(b.Argument, argument))))
            {
                button.OnClick.Invoke();
                return true;
            }
        }

        return false;
    }
}
