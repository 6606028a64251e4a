namespace Duskwold.Server.Calls.Buildings;

/// <summary>Building operation "level up", checked by the server with the same rules.</summary>
public class CallLevelUp : CallBuildingsBase
{
    public CallLevelUp() => command = "/BuildingService/LevelUp";
}
