using Duskwold.Modules.Artifacts.Domain;
using Duskwold.Modules.Battles.Domain;

namespace Duskwold.Modules.RotatingEvents.Persistence;

/// <summary>
/// The save document's part for the rotating events. Its score, pass, chests, artifacts and battles are read back
/// only for the run they were saved in (<see cref="currentEventId"/>, empty when no started event was saved); the
/// progress-goal tallies always.
/// </summary>
public class RotatingEventsPersistentModel
{
    public const int ChestCount = 9;

    public string currentEventId = "";
    public string currentEventType = "";
    public int currentEventProgress;
    public bool hasPremiumPass;
    public ArtifactsPersistentModel artifacts = new();
    public bool[] chestOpened = new bool[ChestCount];
    public BattlesSaveModel battles = new();
    public bool hasWatchedGachaCinematic;
    public RotatingEventProgressGoalsSaveModel progressGoalsData = new();
}
