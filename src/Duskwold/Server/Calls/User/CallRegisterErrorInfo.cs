namespace Duskwold.Server.Calls.User;

/// <summary>Reports to the server a reply the client failed to handle.</summary>
public class CallRegisterErrorInfo : CallSessionAtCreation
{
    public CallRegisterErrorInfo() => command = "User/DeserializationError";

    public void SetCallName(string callName) => AddParameter("call_name", callName);
    public void SetError(string error) => AddParameter("error", error);
    public void SetStackTrace(string stackTrace) => AddParameter("stack_trace", stackTrace);
}
