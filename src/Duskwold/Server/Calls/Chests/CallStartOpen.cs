namespace Duskwold.Server.Calls.Chests;

/// <summary>Starts opening a chest.</summary>
public class CallStartOpen : CallChestsBase
{
    public CallStartOpen() => command = "/ChestsService/StartOpen";
}
