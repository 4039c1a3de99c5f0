namespace Blackline.Game.Ads;

/// <summary>
/// One place of the game's flow that asks for ads: its type name (logged), its runner, the four network ids it
/// walks and the counter of where its next request starts (run-time only, never stored).
/// </summary>
public sealed class AdPlacement
{
    public AdPlacement(string typeName, AdRunner runner)
    {
        TypeName = typeName;
        Runner = runner;
    }

    public string TypeName { get; }

    public AdRunner Runner { get; }

    public int[] Sequence { get; } = new int[AdRunOrder.SequenceLength];

    public int Counter { get; set; }

    /// <summary>The counter after a request: the next position, round to 0 after 3.</summary>
    public void Advance() => Counter = Counter == AdRunOrder.SequenceLength - 1 ? 0 : Counter + 1;
}
