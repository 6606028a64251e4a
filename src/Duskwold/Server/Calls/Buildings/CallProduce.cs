namespace Duskwold.Server.Calls.Buildings;

/// <summary>Building operation "produce", checked by the server with the same rules.</summary>
public class CallProduce : CallBuildingsBase
{
    public CallProduce() => command = "/BuildingService/Produce";
}
