using Duskwold.Framework.Bus;

namespace Duskwold.Server.Session;

/// <summary>The game server had lost the player's records (its database was damaged or missing) and made the account
/// again under the id the device keeps: the game goes on from the device's save, and what only the server kept (the
/// gems) starts again at a new player's amounts.</summary>
public sealed class AccountRemadeEvent : IMessageBusEvent
{
}
