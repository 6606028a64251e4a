using Duskwold.UI.Screens.Shop.Views;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>The busy-builders screen's offer of the foreman, whose hire adds a builder; its press goes to the screen's controller.</summary>
public sealed class BuildJobsManagerInAppOfferWidget : ManagerInAppOfferWidget;
