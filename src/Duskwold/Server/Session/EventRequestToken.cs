using Duskwold.Framework.Bus;

namespace Duskwold.Server.Session;

/// <summary>A request for the push-messaging token.</summary>
public sealed class EventRequestToken : IMessageBusEvent
{
}
