using Blackline.Engine;

namespace Blackline.Game.Player;

/// <summary>Switches on the parts of a blast (its fire ball, its debris) each time the blast is switched on.</summary>
public sealed class ObjToExplodeScript : Component
{
    public GameObject?[] objToEnableOnStart = [];

    protected override void OnEnable()
    {
        foreach (var part in objToEnableOnStart)
        {
            part?.SetActive(true);
        }
    }
}
