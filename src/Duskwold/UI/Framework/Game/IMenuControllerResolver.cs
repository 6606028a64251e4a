namespace Duskwold.UI.Framework.Game;

public interface IMenuControllerResolver
{
    /// <summary>The controller class of a view class: the view's full name + "Controller", or none.</summary>
    Type? ResolveControllerType(Type viewType);

    /// <summary>The controller class navigation opens for a menu id, or none (logged).</summary>
    Type? Resolve(string menuId);

    /// <summary>The menu controller class of that name, for menus navigation does not open by id; null when absent.</summary>
    Type? FindByName(string controllerName);
}
