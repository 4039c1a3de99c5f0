namespace Blackline.Engine.Tests.Core.Messages;

/// <summary>A rich message argument whose plain form is its amount.</summary>
internal readonly record struct Blow(float Amount, string From) : IMessageArgument<float>
{
    public float Plain => Amount;
}
