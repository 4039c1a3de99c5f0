using System.Numerics;

namespace Blackline.Engine.Navigation;

/// <summary>A computed route: its corners from start to end. Reusable; each query overwrites it.</summary>
public sealed class NavMeshPath
{
    // Routes pulled tight have few corners; room for a winding one from the start, so queries do not grow it.
    private const int CornerRoom = 32;

    private readonly List<Vector3> corners = new(CornerRoom);

    public IReadOnlyList<Vector3> Corners => corners;

    public NavMeshPathStatus Status { get; private set; } = NavMeshPathStatus.PathInvalid;

    /// <summary>Length along the corners.</summary>
    public float Length
    {
        get
        {
            var length = 0f;
            for (var i = 1; i < corners.Count; i++)
            {
                length += Vector3.Distance(corners[i - 1], corners[i]);
            }

            return length;
        }
    }

    public void ClearCorners()
    {
        corners.Clear();
        Status = NavMeshPathStatus.PathInvalid;
    }

    internal void Begin() => corners.Clear();

    internal void Add(Vector3 corner) => corners.Add(corner);

    internal void Finish(NavMeshPathStatus status) => Status = status;
}
