namespace Duskwold.Modules.Buildings.Domain;

/// <summary>What the time simulation asks of the buildings: their jobs and queues over a span of time away.</summary>
public interface IBuildingsOfflineSimulation
{
    void OfflineTick(float realOfflineTime, float limitedOfflineTime);
}
