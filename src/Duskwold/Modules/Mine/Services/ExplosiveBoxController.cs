using Duskwold.Modules.Mine.Domain;

namespace Duskwold.Modules.Mine.Services;

/// <summary>A bomb's blast: the TNT's area and damage, set off by the board and never spent.</summary>
public sealed class ExplosiveBoxController(IToolAmountService amounts, ToolEventsListener listener)
    : BombController(amounts, listener, eToolType.EXPLOSIVE_BOX);
