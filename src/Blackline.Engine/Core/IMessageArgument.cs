namespace Blackline.Engine;

/// <summary>
/// A message argument that also travels in a plainer form: a receiver whose operation takes the plain form (a hit's
/// amount, say) gets that when it has no operation for the argument itself, so richer senders keep older receivers.
/// </summary>
/// <typeparam name="TPlain">The plain form.</typeparam>
public interface IMessageArgument<out TPlain>
{
    TPlain Plain { get; }
}
