/*
 * Describes one item a friend holds, compared by value.
 */
namespace Duskwold.Modules.PlayerExchange.Domain;

public sealed record FriendItemModel(string TemplateId, string Id, int Amount) : IFriendItemModel;
