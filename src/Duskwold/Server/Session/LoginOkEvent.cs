using Duskwold.Framework.Bus;

namespace Duskwold.Server.Session;

/// <summary>Login or register succeeded and the shared models are filled.</summary>
public sealed class LoginOkEvent : IMessageBusEvent
{
}
