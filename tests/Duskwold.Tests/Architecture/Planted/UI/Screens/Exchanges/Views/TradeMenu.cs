#pragma warning disable CS0169, IDE0051

namespace Duskwold.Tests.Architecture.Planted.UI.Screens.Exchanges.Views;

/// <summary>Holds a view of the friends' slice, whose list reads this menu's id back: a loop of two slices.</summary>
public class TradeMenu
{
    public const string Id = "TRADE";

    private Friends.Views.FriendsList? _friends;
}
