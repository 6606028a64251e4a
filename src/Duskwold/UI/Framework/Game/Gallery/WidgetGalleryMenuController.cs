namespace Velmora.Duskwold.Modules.UI.Domain.Runtime.Gallery;

/// <summary>Opens and closes the widget gallery; it has no behaviour of its own.</summary>
public sealed class WidgetGalleryMenuController(WidgetGalleryMenu menu) : DuskwoldMenuController<WidgetGalleryMenu>(menu);
