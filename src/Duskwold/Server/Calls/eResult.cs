namespace Duskwold.Server.Calls;

/// <summary>The "result" of a server reply.</summary>
public enum eResult
{
    RESULT_FATAL_ERROR = 0,
    RESULT_OK = 1,
    RESULT_CALL_ERROR = 2,
}
