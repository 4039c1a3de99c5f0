using Blackline.Engine;
using Blackline.Engine.Navigation;

namespace F_storyMode;

/// <summary>A cutscene character that walks over the navigation ground to <see cref="PlayerPoint"/> when it first shows.</summary>
public class Cutscene_AI : Component
{
    public Transform? PlayerPoint;

    public NavMeshAgent? NMA;

    /// <summary>The cutscene's camera; the walk does not use it.</summary>
    public GameObject? Camera;

    protected override void Start()
    {
        if (NMA is not null && PlayerPoint is not null)
        {
            NMA.SetDestination(PlayerPoint.Position);
        }
    }
}
