using Duskwold.Engine.Injection;
using Duskwold.Modules.CastleImprovements.Domain;

namespace Duskwold.Game.VersionCompensation;

/// <summary>Refunds the castle improvement levels of a save older than version 7.</summary>
public sealed class TaskTryCompensateImprovements : TaskGrantCompensatedResources
{
    [Inject] private ICastleImprovementsSystem _improvements = null!;

    protected override string ItemType => "Castle";

    protected override Dictionary<string, double> TakeCompensatedResources() => _improvements.GetAndClearCompensatedResources();
}
