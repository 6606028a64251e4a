using Duskwold.UI.Screens.Shop.Views;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>What the busy-builders screen's parts tell its controller: the foreman's offer pressed.</summary>
public interface INotAvailableBuildJobsWidgetsEventsListener : IInAppOfferWidgetListener;
