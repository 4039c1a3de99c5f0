using Blackline.Engine;
using Blackline.Engine.Rendering;

namespace Blackline.Game.Mission;

/// <summary>A route point for the designers: its marker is hidden once play starts.</summary>
public sealed class Waypoint : Component
{
    protected override void Start()
    {
        if (GetComponent<MeshRenderer>() is { } marker)
        {
            marker.Enabled = false;
        }
    }
}
