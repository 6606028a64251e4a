using Duskwold.Engine.Injection;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;

namespace Duskwold.Playthrough.Dungeons;

/// <summary>
/// The world map's dungeon point as the dungeon screens use it, until the map binds its own: finalising counts the
/// claim and leaves the run. Installed in the project, so the game scene finds it.
/// </summary>
public sealed class DungeonPoint : IPointsOfInterestSystem, IPointOfInterestDungeonController, IInstaller
{
    public IDungeonsSystem? Dungeons { get; set; }

    public string DungeonId { get; set; } = "DUNGEON_A";

    public int TimesClaimed { get; private set; }

    public IPointOfInterestModel Model => throw new NotSupportedException("the dungeon screens read no point model");

    public void InstallBindings(DiContainer container) => container.BindInstance<IPointsOfInterestSystem>(this).AsSingle();

    public IPointOfInterestController? Find(string poiId) => poiId == DungeonId ? this : null;

    public void FinalizeDungeon()
    {
        TimesClaimed++;
        Dungeons!.Find(DungeonId)!.LeaveDungeon();
    }

    public void ResetTimesClaimed() => TimesClaimed = 0;
}
