namespace Velmora.Duskwold.Modules.UI.Domain.Runtime.Gallery;

/// <summary>Opens and closes the widget gallery; on show, and on its "Pour" button with a cascade of gold and gems, it counts its amount bars up.</summary>
public sealed class WidgetGalleryMenuController(WidgetGalleryMenu menu) : DuskwoldMenuController<WidgetGalleryMenu>(menu)
{
    protected override void PostShowInternal() => menu.PlayBars();

    protected override void SubscribeToEventsInternal() => menu.pourButton?.onClick.AddListener(menu.Pour);

    protected override void UnSubscribeToEventsInternal() => menu.pourButton?.onClick.RemoveListener(menu.Pour);
}
