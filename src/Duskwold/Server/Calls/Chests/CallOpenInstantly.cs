namespace Duskwold.Server.Calls.Chests;

/// <summary>Opens a chest at once for the premium currency.</summary>
public class CallOpenInstantly : CallChestOpeningBase
{
    public CallOpenInstantly() => command = "/ChestsService/OpenInstantly";
}
