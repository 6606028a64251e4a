using Duskwold.Framework.Shared.Utils;
using Duskwold.Server.Model;

namespace Duskwold.UI.Screens.Friends.Services;

/// <summary>The player's nick, read from the user model at each ask; "guest" in any case is no nick.</summary>
public sealed class NickUIModel(UserModel user) : INickUIModel
{
    public const string Guest = "guest";

    public string FullNick => user.nick.Value ?? "";

    public bool HasNick => FullNick.Length > 0 && FullNick.ToLowerInvariant() != Guest;

    public string Nick => HasNick ? UserNickUtils.GetNick(FullNick) : Guest;

    public eNickState State => HasNick ? eNickState.REGISTERED : eNickState.UNREGISTERED;
}
