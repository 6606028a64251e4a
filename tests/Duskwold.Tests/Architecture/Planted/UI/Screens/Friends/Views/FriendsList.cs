namespace Duskwold.Tests.Architecture.Planted.UI.Screens.Friends.Views;

/// <summary>Reads a constant of the exchanges' slice: only the source keeps that arrow.</summary>
public class FriendsList
{
    public string Trade() => Exchanges.Views.TradeMenu.Id;
}
