#pragma warning disable CS0169, IDE0051

namespace Duskwold.Tests.Architecture.Planted.UI.Shell.Popups;

/// <summary>The shell knows the shop's menu: the shell lies under the screens, which it must not use.</summary>
public class PopupLayer
{
    private Screens.Shop.Views.ShopMenu? _shop;
}
