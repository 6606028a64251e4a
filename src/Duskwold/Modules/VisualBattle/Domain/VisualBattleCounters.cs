namespace Duskwold.Modules.VisualBattle.Domain;

/// <summary>
/// The running numbers of the battle module: stack instance ids from 1 (0 means "bound to no stack") and the
/// numbers of dynamic unit ids from 0. They keep counting from battle to battle; a new game scene starts them again.
/// </summary>
public sealed class VisualBattleCounters
{
    private int _instanceCounter = 1;
    private int _dynamicCounter;

    public int NextInstanceId() => _instanceCounter++;

    public int NextDynamicNumber() => _dynamicCounter++;
}
