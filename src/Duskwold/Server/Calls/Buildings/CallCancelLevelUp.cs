namespace Duskwold.Server.Calls.Buildings;

/// <summary>Building operation "cancel level up", checked by the server with the same rules.</summary>
public class CallCancelLevelUp : CallBuildingsBase
{
    public CallCancelLevelUp() => command = "/BuildingService/CancelLevelUp";
}
