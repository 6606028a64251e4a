using Duskwold.Engine.Injection;
using Duskwold.Modules.Chests.Domain;

namespace Duskwold.Modules.Tutorials.Services.Conditions;

/// <summary>The chests tutorials: a held chest of a kind is opened, guided, on the bare village screen. None is ever
/// outgrown.</summary>
public abstract class TutorialChestConditions : DuskTutorialConditions
{
    [Inject] private IChestsSystem _chests = null!;

    /// <summary>The chest of that id holds at least one; false when there is none.</summary>
    protected bool HasChest(string chestId) => _chests.GetChest(chestId) is { Amount: > 0 };
}
