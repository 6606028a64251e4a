namespace Duskwold.UI.Framework.Game;

/// <summary>A controller paired with its typed view; named like the view with "Controller" appended.</summary>
public abstract class DuskwoldMenuController<TMenu>(TMenu menu) : DuskwoldMenuController(menu)
    where TMenu : DuskwoldMenu
{
    protected new readonly TMenu menu = menu;
}
