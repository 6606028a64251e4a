using Duskwold.Modules.Friends.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Friends.Services;

/// <summary>A snapshot of one friend entry, taken when read. The connection time is the game's own "lastConnection".</summary>
public sealed class DuskwoldFriendModel(Friend entry) : IFriendModel
{
    public string Id { get; } = (entry as DuskwoldFriendDynamicModel)?.id ?? "";
    public string Nick { get; } = entry.Nick;
    public string Avatar { get; } = entry.Avatar;
    public string Jewel { get; } = (entry as DuskwoldFriendDynamicModel)?.jewel ?? "";
    public int LastTimeConnection { get; } = (entry as DuskwoldFriendDynamicModel)?.lastConnection ?? 0;
}
