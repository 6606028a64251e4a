/*
 * Wraps a friend's items; equality compares the list object itself.
 */
namespace Duskwold.Modules.PlayerExchange.Domain;

public sealed record FriendInventoryModel(IReadOnlyList<IFriendItemModel> Items) : IFriendInventoryModel;
