using Duskwold.Framework.Bus;

namespace Duskwold.Modules.Clans.Domain;

/// <summary>The player left the clan.</summary>
public readonly record struct ClanMemberLeaveEvent(string ClanId) : IMessageBusEvent;
