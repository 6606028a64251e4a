namespace Duskwold.Server.Calls.Buildings;

/// <summary>Building operation "level up instantly", checked by the server with the same rules.</summary>
public class CallLevelUpInstantly : CallBuildingsBase
{
    public CallLevelUpInstantly() => command = "/BuildingService/LevelUpInstantly";
}
