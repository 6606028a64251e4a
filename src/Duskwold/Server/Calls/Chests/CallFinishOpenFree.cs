namespace Duskwold.Server.Calls.Chests;

/// <summary>Finishes opening a free chest.</summary>
public class CallFinishOpenFree : CallChestOpeningBase
{
    public CallFinishOpenFree() => command = "/FreeChestsService/FinishOpen";
}
