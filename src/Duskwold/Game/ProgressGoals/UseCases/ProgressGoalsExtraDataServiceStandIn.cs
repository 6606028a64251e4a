using Duskwold.Framework.Shared;
using Duskwold.Game.ProgressGoals.Domain;

namespace Duskwold.Game.ProgressGoals.UseCases;

/// <summary>Holds the place of the progress-goals module until it is built.</summary>
public sealed class ProgressGoalsExtraDataServiceStandIn() : GameServiceStandIn("the progress-goals module"), IProgressGoalsExtraDataService
{
    public void AddSession()
    {
    }
}
