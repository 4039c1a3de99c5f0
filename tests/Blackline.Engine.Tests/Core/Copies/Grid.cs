namespace Blackline.Engine.Tests.Core.Copies;

/// <summary>Arrays of two dimensions, of values and of references into the tree.</summary>
internal sealed class Grid : Component
{
    public float[,] Heights = new float[0, 0];
    public GameObject?[,] Cells = new GameObject?[0, 0];
}
