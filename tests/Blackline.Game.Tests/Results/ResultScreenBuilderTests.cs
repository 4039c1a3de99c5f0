/*
 * Guards the links that the result screens make by name, which the compiler cannot check: button
 * bindings and animation events. It gathers both from the screens, the victory tag and the
 * slow-motion object, and looks for a target for each one.
 */
using System.Reflection;
using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Engine.UI;

namespace Blackline.Game.Tests.Results;

public class ResultScreenBuilderTests
{
    [Fact]
    public void EveryButtonAndAnimationEventOfTheBuiltScreensReachesAnOperation()
    {
        using var rig = new ResultRig().Start();
        GameObject[] roots = [rig.Complete.GameObject, rig.Failed.GameObject, rig.Tag, rig.Mission.SlowMotion.GameObject];

        var buttons = roots.SelectMany(r => r.GetComponentsInChildren<Button>(includeInactive: true)).ToArray();
        // The exact counts keep the checks below from passing on an empty list.
        Assert.Equal(5, buttons.Length);
        Assert.All(buttons, b => Assert.All(b.OnClick.Bindings, binding => Assert.NotNull(binding.Resolve(null))));

        var events = roots.SelectMany(r => r.GetComponents<Animation>().SelectMany(a => a.States).SelectMany(s => s.Clip.Events.Select(e => (r, e.FunctionName)))).ToArray();
        Assert.Equal(7, events.Length);
        // An event is handled only by a public, parameterless instance method on a component of
        // the same object.
        Assert.All(events, e => Assert.True(
            e.r.GetComponents<Component>().Any(c => c.GetType().GetMethod(e.FunctionName, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes) is not null),
            $"Nothing on '{e.r.Name}' handles {e.FunctionName}."));
    }
}
