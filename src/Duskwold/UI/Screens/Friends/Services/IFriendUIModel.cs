namespace Duskwold.UI.Screens.Friends.Services;

/// <summary>A friend, a request the player sent, or the player; <see cref="Avatar"/> and the jewel icon are sprite names.</summary>
public interface IFriendUIModel
{
    string Id { get; }

    string ExchangeId { get; }

    string Jewel { get; }

    eFriendListItemState State { get; }

    string FullNick { get; }

    string Avatar { get; }

    /// <summary>The jewel's small icon; empty for a request.</summary>
    string JewelSmallIcon { get; }
}
