namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>The free chest's card was pressed: the new shop's controller claims it.</summary>
public interface ICarouselFreeChestEventsListener
{
    void OnOpenFreeChest();
}
