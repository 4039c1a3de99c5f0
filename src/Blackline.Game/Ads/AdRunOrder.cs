namespace Blackline.Game.Ads;

/// <summary>The three positions of a placement's four-id sequence that a request tries, in order, from its counter.</summary>
public static class AdRunOrder
{
    public const int SequenceLength = 4;
    public const int Tries = 3;

    /// <summary>
    /// The <paramref name="attempt"/>th position (0..2) tried at <paramref name="counter"/>: c, c+1, c+2 around
    /// the four, except that a video at counter 3 walks back (3, 2, 1).
    /// </summary>
    public static int Position(AdRunner runner, int counter, int attempt) =>
        runner == AdRunner.Video && counter == SequenceLength - 1
            ? counter - attempt
            : (counter + attempt) % SequenceLength;
}
