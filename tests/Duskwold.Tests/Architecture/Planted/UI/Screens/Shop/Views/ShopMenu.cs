#pragma warning disable CS0169, IDE0051

namespace Duskwold.Tests.Architecture.Planted.UI.Screens.Shop.Views;

/// <summary>Uses the castle's slice, which does not use the shop's: an arrow one way is allowed.</summary>
public class ShopMenu
{
    private Castle.Views.CastleMenu? _castle;
}
