using System.Numerics;
using Blackline.Game.Autoplay;

namespace Blackline.Game.Tests.Autoplay;

/// <summary>The bot's hand on a moving mark: it keeps up with a line that turns, and follows nothing it has not been watching.</summary>
public class AimTrackerTests
{
    private const float Step = 1f / 60f;
    private const float Share = 0.45f;
    private const float MaxStep = 7f;

    /// <summary>
    /// The bot strafes past a head five metres off at running pace (or the head runs across the view): closing a
    /// share of the error alone trails it by more than a head's width for as long as it moves; with the turn of the
    /// line followed, the aim sits on it.
    /// </summary>
    [Theory]
    [InlineData(4f, 0f, false, 1f, 90f)]
    [InlineData(4f, 0f, true, 0f, 0.2f)]
    [InlineData(0f, 3f, false, 0.8f, 90f)]
    [InlineData(0f, 3f, true, 0f, 0.2f)]
    public void A_line_that_turns_steadily_is_trailed_unless_its_turn_is_followed(float eyeSpeed, float markSpeed, bool follow, float atLeast, float atMost)
    {
        var tracker = new AimTracker();
        var mark = new object();
        var look = Vector3.UnitZ;
        var error = 0f;
        for (var frame = 0; frame < 40; frame++)
        {
            var t = frame * Step;
            var eye = new Vector3(eyeSpeed * t, 1.7f, 0f);
            var head = new Vector3(markSpeed * t, 1.7f, 5f);
            var input = BotAim.LookInput(look, head - eye, Share, MaxStep, 1f, 1f);
            if (follow)
            {
                var turned = tracker.Follow(mark, eye, head, t);
                input += new Vector2(turned.X, -turned.Y);
            }

            var (yaw, pitch) = BotAim.Angles(look);
            look = Direction(yaw + input.X, pitch - input.Y);

            // Measured where the next frame's eye and mark are, as the shot of that frame would see them.
            var next = t + Step;
            error = BotAim.Error(look, new Vector3(markSpeed * next, 1.7f, 5f) - new Vector3(eyeSpeed * next, 1.7f, 0f));
        }

        Assert.InRange(error, atLeast, atMost);
    }

    [Fact]
    public void A_new_mark_a_jump_or_a_gap_between_looks_gives_nothing_to_follow()
    {
        var tracker = new AimTracker();
        var first = new object();
        var eye = Vector3.Zero;

        Assert.Equal(Vector2.Zero, tracker.Follow(first, eye, new Vector3(0f, 0f, 5f), 0f));
        Assert.True(tracker.Follow(first, eye, new Vector3(0.1f, 0f, 5f), Step).X > 1f, "a steady turn is followed");

        // Another soldier, the same one seen across the view a frame later, or after a second without looking.
        Assert.Equal(Vector2.Zero, tracker.Follow(new object(), eye, new Vector3(0.2f, 0f, 5f), 2 * Step));
        var second = new object();
        tracker.Follow(second, eye, new Vector3(0f, 0f, 5f), 3 * Step);
        Assert.Equal(Vector2.Zero, tracker.Follow(second, eye, new Vector3(3f, 0f, 5f), 4 * Step));
        Assert.Equal(Vector2.Zero, tracker.Follow(second, eye, new Vector3(3.1f, 0f, 5f), 1f));
    }

    private static Vector3 Direction(float yawDegrees, float pitchDegrees)
    {
        var y = yawDegrees * MathF.PI / 180f;
        var p = pitchDegrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(y) * MathF.Cos(p), -MathF.Sin(p), MathF.Cos(y) * MathF.Cos(p));
    }
}
