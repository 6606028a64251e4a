namespace Duskwold.Server.Calls.Buildings;

/// <summary>Building operation "boost", checked by the server with the same rules.</summary>
public class CallBoost : CallBuildingsBase
{
    public CallBoost() => command = "/BuildingService/Boost";
}
