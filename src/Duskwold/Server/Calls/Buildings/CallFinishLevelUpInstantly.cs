namespace Duskwold.Server.Calls.Buildings;

/// <summary>Building operation "finish level up instantly", checked by the server with the same rules.</summary>
public class CallFinishLevelUpInstantly : CallBuildingsBase
{
    public CallFinishLevelUpInstantly() => command = "/BuildingService/FinishLevelUpInstantly";
}
