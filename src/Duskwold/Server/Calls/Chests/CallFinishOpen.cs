namespace Duskwold.Server.Calls.Chests;

/// <summary>Finishes opening a chest whose time is up.</summary>
public class CallFinishOpen : CallChestOpeningBase
{
    public CallFinishOpen() => command = "/ChestsService/FinishOpen";
}
