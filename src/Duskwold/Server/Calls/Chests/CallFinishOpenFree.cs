namespace Duskwold.Server.Calls.Chests;

/// <summary>Finishes opening a free chest whose time is up.</summary>
public class CallFinishOpenFree : CallChestOpeningBase
{
    public CallFinishOpenFree() => command = "/FreeChestsService/FinishOpen";
}
