/*
 * Keeps a controller for each tool type between Initialize and Dispose, all sharing the same
 * amount service and listener. Outside that span the table is empty and lookups give null, which
 * ToolsUseCases reads as no tools and no effect.
 */
using Duskwold.Modules.Mine.Domain;

namespace Duskwold.Modules.Mine.Services;

/// <summary>One controller per tool type while the mine is open.</summary>
public sealed class ToolsSystem(IToolAmountService amounts, ToolEventsListener listener) : IToolsSystem
{
    private readonly Dictionary<eToolType, ToolController> _tools = [];

    public void Initialize()
    {
        // A repeated call replaces the controllers, so one fetched earlier is no longer the one
        // handed out.
        _tools.Clear();
        foreach (var type in Enum.GetValues<eToolType>())
        {
            _tools[type] = Create(type);
        }
    }

    public void Dispose() => _tools.Clear();

    public IToolController? GetToolController(eToolType type) => _tools.GetValueOrDefault(type);

    /// <summary>
    /// The pickaxe has no arm of its own: it takes the default, as would a type newly added to the
    /// enum.
    /// </summary>
    private ToolController Create(eToolType type) => type switch
    {
        eToolType.DRILL => new DrillController(amounts, listener),
        eToolType.TNT => new BombController(amounts, listener),
        eToolType.EXPLOSIVE_BOX => new ExplosiveBoxController(amounts, listener),
        _ => new PickaxeController(amounts, listener),
    };
}
