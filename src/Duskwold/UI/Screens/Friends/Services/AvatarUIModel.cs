using System.Globalization;
using Duskwold.Framework.Shared;
using Duskwold.Modules.Friends.Domain;
using Duskwold.Modules.FriendshipRewards.Domain;
using Duskwold.Server.Model;

namespace Duskwold.UI.Screens.Friends.Services;

public sealed class AvatarUIModel(string id) : IAvatarUIModel
{
    public string Id => id;

    public string Icon => id;
}
