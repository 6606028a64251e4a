using System.Globalization;
using Duskwold.Modules.Friends.Domain;
using Duskwold.Modules.FriendshipRewards.Domain;

namespace Duskwold.UI.Screens.Friends.Services;

public sealed class AvatarUIModel(string id) : IAvatarUIModel
{
    public string Id => id;

    public string Icon => id;
}
