using Duskwold.Modules.Friends.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Friends.Services;

/// <summary>A friend request read from its inbox message; a message missing the sender or the avatar reads them as empty.</summary>
public sealed class FriendRequestModel(Message message) : IFriendRequestModel
{
    public string MessageId { get; } = message.id;
    public string Nick { get; } = message.body.extra.GetValueOrDefault("sender") ?? "";
    public string Avatar { get; } = message.body.extra.GetValueOrDefault("avatar") ?? "";
    public int Timestamp { get; } = message.timestamp;
}
