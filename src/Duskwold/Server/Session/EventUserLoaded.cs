using Duskwold.Framework.Bus;

namespace Duskwold.Server.Session;

/// <summary>The user call controller finished a login or a register.</summary>
public sealed class EventUserLoaded : IMessageBusEvent
{
}
