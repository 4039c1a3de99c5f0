/*
 * Checks the bit mask that picks point lights for a draw, where bit i stands for the light at
 * index i.
 */
using System.Numerics;
using Blackline.Desktop.Rendering;

namespace Blackline.Desktop.Tests.Rendering;

public class LightingEnvironmentTests
{
    private static LightingEnvironment WithLamps(params (float X, float Range)[] lamps)
    {
        var env = new LightingEnvironment { PointCount = lamps.Length };
        for (var i = 0; i < lamps.Length; i++)
        {
            env.PointPositions[i] = new Vector3(lamps[i].X, 0, 0);
            env.PointRanges[i] = lamps[i].Range;
        }

        return env;
    }

    [Theory]
    [InlineData(0f, 1f, 0b0000_0011)]
    [InlineData(20f, 1f, 0b0000_0100)]
    [InlineData(50f, 1f, 0)]
    [InlineData(10f, 40f, 0b0000_1111)]
    public void A_draw_gets_the_first_lights_that_reach_its_bounds_and_never_more_than_four(float x, float radius, int expected)
    {
        // At x = 10 with radius 40 all six lamps reach the bounds, yet only bits 0 to 3 are set.
        // At x = 20 only the lamp at 22 does.
        var env = WithLamps((0f, 5f), (3f, 5f), (22f, 4f), (-30f, 1f), (35f, 5f), (36f, 5f));

        Assert.Equal(expected, env.LightsTouching(new Vector3(x, 0, 0), radius));
    }
}
