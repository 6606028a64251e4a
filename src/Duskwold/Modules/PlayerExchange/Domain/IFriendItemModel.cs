namespace Duskwold.Modules.PlayerExchange.Domain;

/// <summary>One item a friend holds: the card's configuration id, the item's own id and how many.</summary>
public interface IFriendItemModel
{
    string TemplateId { get; }

    string Id { get; }

    int Amount { get; }
}
