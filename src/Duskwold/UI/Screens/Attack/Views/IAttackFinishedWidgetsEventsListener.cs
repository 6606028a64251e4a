using Duskwold.UI.Screens.Shop.Views;

namespace Duskwold.UI.Screens.Attack.Views;

/// <summary>What the refill popup's parts tell its controller.</summary>
public interface IAttackFinishedWidgetsEventsListener : IInAppOfferWidgetListener;
