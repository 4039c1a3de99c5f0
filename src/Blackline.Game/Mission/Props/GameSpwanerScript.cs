using Blackline.Engine;

namespace Blackline.Game.Mission;

/// <summary>When switched on, shows its environment and makes a copy of the game holder template.</summary>
public sealed class GameSpwanerScript : Component
{
    public GameObject? gameHolder;

    public GameObject? Env;

    protected override void OnEnable()
    {
        Env?.SetActive(true);
        if (gameHolder is not null)
        {
            Instantiate(gameHolder);
        }
    }
}
