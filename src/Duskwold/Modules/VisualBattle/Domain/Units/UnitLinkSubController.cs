/*
 * Keeps the stacks linked to this one and drops them as they are wiped. Initialize makes the list
 * and subscribes to the battle-wide wipe event; Dispose undoes both. Outside that span the list is
 * null, Link does nothing and LinkedUnits is empty.
 */
using Duskwold.Engine.Injection;

namespace Duskwold.Modules.VisualBattle.Domain.Units;

/// <summary>The stacks a skill linked to this one (a stack linked twice is listed twice); a wiped stack leaves once.</summary>
public sealed class UnitLinkSubController(VisualUnitGroupController unit) : UnitBaseSubController(unit)
{
    [Inject] private VisualBattleGlobalCallbacks _globalCallbacks = null!;

    private List<IVisualUnitGroupController>? _linkedUnits;
    private Action<IVisualUnitGroupController>? _onWiped;

    public IReadOnlyList<IVisualUnitGroupController> LinkedUnits => _linkedUnits ?? [];

    public override void Initialize()
    {
        _linkedUnits = [];
        // The delegate is kept so that Dispose unsubscribes the very instance subscribed here.
        _onWiped = OnUnitGroupWiped;
        _globalCallbacks.onUnitGroupWiped.Subscribe(_onWiped);
    }

    public override void Dispose()
    {
        if (_onWiped != null) _globalCallbacks.onUnitGroupWiped.Unsubscribe(_onWiped);
        _linkedUnits = null;
    }

    public void Link(IVisualUnitGroupController target) => _linkedUnits?.Add(target);

    public void OnUnitGroupWiped(IVisualUnitGroupController wiped) => _linkedUnits?.Remove(wiped);
}
