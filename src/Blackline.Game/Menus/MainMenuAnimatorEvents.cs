/*
 * Shows an object when enable_explosion is called and schedules off_explosion by name to hide it
 * 2.5 seconds later.
 */
using Blackline.Engine;

namespace Blackline.Game.Menus;

/// <summary>Animation events of the menu: a burst shown for a moment.</summary>
public sealed class MainMenuAnimatorEvents : Component
{
    public const float ExplosionSeconds = 2.5f;

    public GameObject? explosion;

    public void enable_explosion()
    {
        if (Alive(explosion))
        {
            explosion!.SetActive(true);
        }

        // Scheduled even without a live object; off_explosion then does nothing.
        Invoke(nameof(off_explosion), ExplosionSeconds);
    }

    public void off_explosion()
    {
        if (Alive(explosion))
        {
            explosion!.SetActive(false);
        }
    }
}
