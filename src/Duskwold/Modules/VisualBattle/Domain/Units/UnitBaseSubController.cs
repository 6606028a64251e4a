using Duskwold.Engine.Injection;

namespace Duskwold.Modules.VisualBattle.Domain.Units;

/// <summary>The base of a stack's sub-controllers: the battle and the owning stack, through which they reach each other.</summary>
public abstract class UnitBaseSubController(VisualUnitGroupController unit)
{
    [Inject] protected IVisualBattleSystem _visualBattleSystem = null!;

    protected readonly VisualUnitGroupController _unit = unit;

    public virtual void Initialize()
    {
    }

    public virtual void Dispose()
    {
    }
}
