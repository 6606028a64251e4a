namespace Duskwold.Server.Calls.Chests;

/// <summary>Finishes an opening chest at once for the premium currency.</summary>
public class CallFinishOpenInstantly : CallChestOpeningBase
{
    public CallFinishOpenInstantly() => command = "/ChestsService/FinishOpenInstantly";
}
