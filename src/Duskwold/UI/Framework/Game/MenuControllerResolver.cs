using Duskwold.Modules.ABTests.Domain;
using System.Reflection;
using Duskwold.Engine.Injection;
using Duskwold.Framework;

namespace Velmora.Duskwold.Modules.UI.Domain.Runtime;

/// <summary>
/// Finds a view's controller by the naming rule (same namespace and assembly, "Controller" appended; misses are
/// cached too) and the controllers navigation may open by menu id.
/// </summary>
public sealed class MenuControllerResolver : IMenuControllerResolver
{
    /// <summary>The menu ids navigation can target and the controller class names they open.</summary>
    public static readonly IReadOnlyDictionary<string, string> ControllersByMenuId = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["BATTLE_MENU"] = "BattleMenuController",
        ["BUILDING"] = "BuildingMenuController",
        ["BUILDING_WORKERS_GENERAL"] = "BuildingWorkersGeneralMenuController",
        ["BURGER"] = "BurgerMenuController",
        ["COLLECTIONS_LIST"] = "CollectionsListMenuController",
        ["FRIENDS"] = "FriendsMenuController",
        ["HERO_LIST"] = "HeroesMenuController",
        ["INBOX"] = "MailMenuController",
        ["INVENTORY"] = "InventoryMenuController",
        ["MINE"] = "MineMenuController",
        ["PRESTIGE"] = "PrestigeMenuController",
        ["QUESTS"] = "QuestsMenuController",
        ["ROTATING_EVENTS_SPIN"] = "RotatingEventSpinMenuController",
        ["SETTINGS"] = "SettingsMenuController",
        ["SHOP"] = "ShopMenuController",
        ["WITCH"] = "WitchMenuController",
        ["WITCH_DECK"] = "WitchDeckMenuController",
    };

    public const string NewShopController = "ShopMenuNewController";

    [Inject(Optional = true)] private IShopTypeABTestService? _shopAbTestService = null;

    private readonly Dictionary<Type, Type?> _menuTypeToControllerType = new();
    private readonly Assembly[] _assemblies;

    /// <param name="assemblies">Where controllers of menu ids are looked for by class name; the game's by default.</param>
    public MenuControllerResolver(params Assembly[] assemblies) =>
        _assemblies = assemblies.Length > 0 ? assemblies : [typeof(MenuControllerResolver).Assembly];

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
        if (!ControllersByMenuId.TryGetValue(menuId, out var name))
        {
            FrameworkLog.Error("Unhandled menuId = " + menuId);
            return null;
        }

        if (menuId == "SHOP" && _shopAbTestService?.IsNew() == true)
        {
            name = NewShopController;
        }

        return FindByName(name);
    }

    public Type? FindByName(string name)
    {
        foreach (var assembly in _assemblies)
        {
            foreach (var type in assembly.GetTypes())
            {
                if (type.Name == name && typeof(IDuskwoldMenuController).IsAssignableFrom(type) && !type.IsAbstract)
                {
                    return type;
                }
            }
        }

        return null;
    }
}
