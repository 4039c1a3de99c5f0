using Blackline.Engine;

namespace Blackline.Game.Mission;

/// <summary>Keeps the first of its kind across scene loads; a later copy removes its own object.</summary>
public sealed class DontDestroyObjectScript : Component
{
    private static readonly WorldLocal<DontDestroyObjectScript?> Current = new();

    public static DontDestroyObjectScript? Instance => Current.Value;

    protected override void Awake()
    {
        if (Alive(Current.Value))
        {
            Destroy(GameObject);
            return;
        }

        Current.Value = this;
        DontDestroyOnLoad(GameObject);
    }
}
