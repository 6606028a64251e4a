namespace Duskwold.UI.Screens.Exchanges.Services;

/// <summary>
/// A proposal as the TRADE screen composes it. Each side's type is "collectable" for a card (the extra is its id),
/// else the chosen currency id ("purple_scale" or a jewel) with an empty extra.
/// </summary>
public sealed record ExchangeData(string FriendId, string PlayerOfferType, string PlayerExtra, string FriendOfferType, string FriendExtra);
