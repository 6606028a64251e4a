using Duskwold.Engine.Injection;
using Duskwold.Framework;

namespace Duskwold.UI.Framework.Game;

/// <summary>
/// Finds a view's controller by the naming rule (same namespace and assembly, "Controller" appended; misses are
/// cached too) and the controllers navigation may open by menu id, from the menus the screen features list.
/// </summary>
public sealed class MenuControllerResolver : IMenuControllerResolver
{
    private readonly Dictionary<Type, Type?> _menuTypeToControllerType = new();
    private readonly Dictionary<string, NavigableMenu> _menusById = new(StringComparer.Ordinal);

    /// <param name="menus">The menus navigation opens by id; a second one for an id is logged and left out.</param>
    [Inject]
    public MenuControllerResolver(List<NavigableMenu> menus)
    {
        foreach (var menu in menus)
        {
            if (!_menusById.TryAdd(menu.MenuId, menu))
                FrameworkLog.Error("#NAVIGATION# the menu id " + menu.MenuId + " is listed twice; " + menu.Controller.Name + " is left out");
        }
    }

    public Type? ResolveControllerType(Type viewType)
    {
        if (_menuTypeToControllerType.TryGetValue(viewType, out var cached))
        {
            return cached;
        }

        var controller = viewType.Assembly.GetType(viewType.FullName + "Controller");
        _menuTypeToControllerType[viewType] = controller;
        return controller;
    }

    public Type? Resolve(string menuId)
    {
        if (_menusById.TryGetValue(menuId, out var menu))
        {
            return menu.Controller;
        }

        FrameworkLog.Error("Unhandled menuId = " + menuId);
        return null;
    }

    public Type? FindByName(string name)
    {
        foreach (var type in typeof(MenuControllerResolver).Assembly.GetTypes())
        {
            if (type.Name == name && typeof(IDuskwoldMenuController).IsAssignableFrom(type) && !type.IsAbstract)
            {
                return type;
            }
        }

        return null;
    }
}
