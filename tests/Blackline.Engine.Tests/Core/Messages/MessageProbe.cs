namespace Blackline.Engine.Tests.Core.Messages;

/// <summary>Base of the message fixtures: each notes which of its overloads ran and with what.</summary>
internal abstract class MessageProbe : Component
{
    public List<string> Got { get; } = [];

    protected void Note(string call) => Got.Add(call);
}
