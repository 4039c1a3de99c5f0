namespace Blackline.Game.Tests.Lint;

/// <summary>Every event of every clip in the built game names an operation its object's components take.</summary>
public class AnimationEventTests
{
    [Fact]
    public void Every_clip_event_reaches_an_operation_on_the_object_its_clip_plays_on()
    {
        var events = BuiltGame.Instance.Events;

        Assert.NotEmpty(events);
        Findings.None(
            "These clip events call an operation that no component of their object has (with no parameter, or one that takes the event's argument):",
            events.Where(e => !e.Components.Any(c => Operations.Receives(c, e.Function, e.Argument))));
    }
}
