using System.Numerics;

namespace Blackline.Engine.Navigation;

/// <summary>A computed route: its corners from start to end. Reusable; each query overwrites it.</summary>
public sealed class NavMeshPath
{
    // Routes pulled tight have few corners; room for a winding one from the start, so queries do not grow it.
    private const int CornerRoom = 32;

    private readonly List<Vector3> _corners = new(CornerRoom);

    public IReadOnlyList<Vector3> Corners => _corners;

    public NavMeshPathStatus Status { get; private set; } = NavMeshPathStatus.PathInvalid;

    /// <summary>Length along the corners.</summary>
    public float Length
    {
        get
        {
            var length = 0f;
            for (var i = 1; i < _corners.Count; i++)
            {
                length += Vector3.Distance(_corners[i - 1], _corners[i]);
            }

            return length;
        }
    }

    public void ClearCorners()
    {
        _corners.Clear();
        Status = NavMeshPathStatus.PathInvalid;
    }

    internal void Begin() => _corners.Clear();

    internal void Add(Vector3 corner) => _corners.Add(corner);

    internal void Finish(NavMeshPathStatus status) => Status = status;
}
