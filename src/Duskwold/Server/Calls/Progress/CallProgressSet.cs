/*
 * Prepares a progress update that sends the current level as a number; no chapter is named among
 * the parameters set here.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.Progress;

/// <summary>Stores the player's progress in a chapter.</summary>
public class CallProgressSet : CallSessionBinded
{
    [Inject] private IGameDynamicModel _dynamicData = null!;
    public IGameDynamicModel dynamicData => _dynamicData;

    public CallProgressSet() => command = "Progress/Set";

    public void SetCurrentLevel(int currentLevel) => AddParameter("current_level", currentLevel);
}
