namespace Duskwold.Modules.PlayerExchange.Domain;

/// <summary>The items a friend holds at least once.</summary>
public interface IFriendInventoryModel
{
    IReadOnlyList<IFriendItemModel> Items { get; }
}
