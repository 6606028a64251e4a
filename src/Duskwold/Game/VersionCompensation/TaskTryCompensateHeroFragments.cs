using Duskwold.Engine.Injection;
using Duskwold.Modules.Heroes.Domain;

namespace Duskwold.Game.VersionCompensation;

/// <summary>Hands out the gems given for the heroes' fragments rescaled from a save of version 6 or older.</summary>
public sealed class TaskTryCompensateHeroFragments : TaskGrantCompensatedResources
{
    [Inject] private IHeroesSystem _heroes = null!;

    protected override string ItemType => "Heroes";

    protected override Dictionary<string, double> TakeCompensatedResources() => _heroes.GetAndClearCompensatedResources();
}
