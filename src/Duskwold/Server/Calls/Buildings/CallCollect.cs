/*
 * Carries the collect request out and, in productionValue, the reply's member of that name back.
 */
namespace Duskwold.Server.Calls.Buildings;

/// <summary>Collects a building's production.</summary>
public class CallCollect : CallBuildingsBase
{
    public int productionValue;

    public CallCollect() => command = "/BuildingService/Collect";
}
