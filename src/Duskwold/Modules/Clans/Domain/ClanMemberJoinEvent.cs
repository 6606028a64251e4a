using Duskwold.Framework.Bus;

namespace Duskwold.Modules.Clans.Domain;

/// <summary>The player joined the clan.</summary>
public readonly record struct ClanMemberJoinEvent(string ClanId) : IMessageBusEvent;
