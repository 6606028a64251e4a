namespace Duskwold.Server.Calls.Buildings;

/// <summary>Building operation "finish level up", checked by the server with the same rules.</summary>
public class CallFinishLevelUp : CallBuildingsBase
{
    public CallFinishLevelUp() => command = "/BuildingService/FinishLevelUp";
}
