using Duskwold.UI.Screens.Shop.Views;

namespace Duskwold.UI.Screens.Attack.Views;

/// <summary>The refill popup's offer of the manager that adds taps to every raid; its press goes to the popup's controller.</summary>
public sealed class AttackManagerInAppOfferWidget : ManagerInAppOfferWidget
{
    public const string ManagerInAppId = "VURO_WARRIOR";
}
