namespace Duskwold.Server.Calls.Buildings;

/// <summary>Building operation "create main building", checked by the server with the same rules.</summary>
public class CallCreateMainBuilding : CallBuildingsBase
{
    public CallCreateMainBuilding() => command = "/BuildingService/CreateMainBuilding";
}
