/*
 * Notes each delivered message with its object's name, so merged lists still show who received
 * what.
 */
namespace Blackline.Engine.Tests.Core;

internal sealed class Receiver : Component
{
    public List<string> Got { get; } = [];

    public void Damage(float amount) => Got.Add($"{Name}:Damage({amount})");

    public void doNormal() => Got.Add($"{Name}:doNormal");
}
