namespace Duskwold.Server.Calls;

/// <summary>
/// Stands for a call that could not be made because no installer bound its class: it is never sent, and a caller
/// whose failure path takes the refused call hears it with the fatal result and <c>ErrorCodes.NotImplemented</c>.
/// </summary>
public sealed class CallNotCreated : CallBase
{
    public CallNotCreated(Type callClass)
    {
        command = callClass.Name;
        result = (int)eResult.RESULT_FATAL_ERROR;
        errorCode = Rules.Protocol.ErrorCodes.NotImplemented;
    }
}
