/*
 * Checks the geometry behind the bot's aiming and walking on plain vectors, with no world running.
 * LookInput is held against angles worked out by hand and MoveAxes against stick values. Around is
 * tested by single calls first, then by a walk that feeds each new position back into it.
 */
using System.Numerics;
using Blackline.Game.Autoplay;

namespace Blackline.Game.Tests.Autoplay;

public class BotMathTests
{
    /// <summary>Look input that turns a view looking along +Z: right and up are positive, as on a mouse.</summary>
    [Theory]
    [InlineData(1f, 0f, 1f, 45f, 0f)]
    [InlineData(-1f, 0f, 1f, -45f, 0f)]
    [InlineData(0f, 1f, 1f, 0f, 45f)]
    [InlineData(0f, -1f, 1f, 0f, -45f)]
    [InlineData(0f, 0f, -1f, 180f, 0f)]
    public void The_look_input_turns_towards_the_wanted_direction(float x, float y, float z, float yaw, float pitch)
    {
        // With share and sensitivities at 1 and a cap of 360, the input is the whole error in
        // degrees: (1, 0, 1) lies 45 to the right, (0, 1, 1) lies 45 up.
        var input = BotAim.LookInput(Vector3.UnitZ, new Vector3(x, y, z), share: 1f, maxStep: 360f, yawSensitivity: 1f, pitchSensitivity: 1f);

        Assert.Equal(yaw, input.X, 2);
        Assert.Equal(pitch, input.Y, 2);
    }

    [Fact]
    public void The_turn_is_a_share_of_the_error_capped_per_frame_and_in_the_look_components_units()
    {
        var wanted = new Vector3(1, 0, 0);

        // Half of the 90 degree error is 45, under the cap; divided by the sensitivity of 2.6 that
        // gives about 17.3.
        Assert.Equal(90f * 0.5f / 2.6f, BotAim.LookInput(Vector3.UnitZ, wanted, 0.5f, 360f, 2.6f, 2.6f).X, 3);
        // Now 45 exceeds the cap of 7, which applies in degrees before the division: 7 / 2.6 is
        // about 2.69.
        Assert.Equal(7f / 2.6f, BotAim.LookInput(Vector3.UnitZ, wanted, 0.5f, 7f, 2.6f, 2.6f).X, 3);

        // The short way round across the seam at 180 degrees.
        var behindLeft = new Vector3(-0.1f, 0, -1);
        var behindRight = new Vector3(0.1f, 0, -1);
        // The yaws are about -174.3 and 174.3 degrees. Plain subtraction would give +348.6; the
        // short way is -11.4, hence the negative sign.
        Assert.True(BotAim.LookInput(behindLeft, behindRight, 1f, 360f, 1f, 1f).X < 0f);
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 1f)]
    [InlineData(0f, 1f, 0f, 1f, 0f)]
    [InlineData(90f, 1f, 0f, 0f, 1f)]
    [InlineData(90f, 0f, 1f, -1f, 0f)]
    [InlineData(180f, 0f, 1f, 0f, -1f)]
    public void Movement_axes_walk_a_world_direction_relative_to_the_view(float viewYaw, float x, float z, float h, float v)
    {
        // The height of 0.3 must not show in the axes. At yaw 90 the view looks along +X, so +X is
        // straight ahead (0, 1) and +Z is to the left (-1, 0).
        var axes = BotSteering.MoveAxes(new Vector3(x, 0.3f, z), viewYaw);

        Assert.Equal(h, axes.X, 3);
        Assert.Equal(v, axes.Y, 3);
    }

    /// <summary>Bending round a spot at the origin with a clearance of 2: what heads in is turned aside, the rest is left alone.</summary>
    [Theory]
    [InlineData(0f, -1f, 0f, 1f, true)]
    [InlineData(0f, -1f, 1f, 1f, true)]
    [InlineData(-1.2f, -1f, 1f, 0.2f, true)]
    [InlineData(0f, -1f, 0f, -1f, false)]
    [InlineData(0f, -1f, 1f, 0f, false)]
    [InlineData(0f, -3f, 0f, 1f, false)]
    public void A_way_near_a_spot_to_keep_clear_of_never_heads_in(float feetX, float feetZ, float x, float z, bool bent)
    {
        var feet = new Vector3(feetX, 0f, feetZ);
        var direction = new Vector3(x, 0f, z);

        var way = BotSteering.Around(feet, direction, Vector3.Zero, clearance: 2f);

        Assert.Equal(bent, way != direction);
        // The spot is the origin, so feet points away from it, and a dot product of zero or more
        // means the way does not approach. Cases left unbent are exempt.
        Assert.True(Vector3.Dot(way, Vector3.Normalize(feet)) >= 0f || !bent, $"{way} still heads in");
        Assert.True(way.Length() > 0.1f, "the way round stalls");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    [InlineData(-1.5f)]
    public void Walking_past_a_spot_to_keep_clear_of_goes_round_it_and_arrives(float sideways)
    {
        var at = new Vector3(sideways, 0f, -5f);
        var goal = new Vector3(0f, 0f, 5f);
        var nearest = float.MaxValue;
        // A thousand steps of 0.05 allow a path of 50 for a distance of about 10, so only a walk
        // that stalls or circles runs out.
        for (var step = 0; step < 1000 && Vector3.Distance(at, goal) > 0.1f; step++)
        {
            var way = BotSteering.Around(at, goal - at, Vector3.Zero, clearance: 1.8f);
            at += Vector3.Normalize(way) * 0.05f;
            nearest = Math.Min(nearest, at.Length());
        }

        Assert.True(Vector3.Distance(at, goal) <= 0.1f, $"stopped at {at}");
        Assert.True(nearest > 1.2f, $"came within {nearest}");
    }
}
