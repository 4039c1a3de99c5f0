/*
 * Flood-fills the floor graph breadth first from each floor still unlabelled, numbering regions
 * from 0 in order of their lowest floor index.
 */
namespace Blackline.Engine.Navigation;

/// <summary>Labels floors that reach each other with one region number, so reachability is a compare.</summary>
internal static class NavRegions
{
    public static int[] Label(int[] neighbours, int count)
    {
        var region = new int[count];
        Array.Fill(region, -1);
        var queue = new int[count];
        var next = 0;
        for (var seed = 0; seed < count; seed++)
        {
            if (region[seed] >= 0)
            {
                continue;
            }

            var head = 0;
            var tail = 0;
            queue[tail++] = seed;
            region[seed] = next;
            while (head < tail)
            {
                var s = queue[head++];
                for (var dir = 0; dir < 4; dir++)
                {
                    // Each floor owns eight slots, so floor 3 starts at 24; only the first four
                    // are followed, and a negative entry means no link.
                    var t = neighbours[(s * 8) + dir];
                    if (t >= 0 && region[t] < 0)
                    {
                        // Labelling on entry to the queue keeps a floor from being queued twice,
                        // so count slots are enough.
                        region[t] = next;
                        queue[tail++] = t;
                    }
                }
            }

            next++;
        }

        return region;
    }
}
