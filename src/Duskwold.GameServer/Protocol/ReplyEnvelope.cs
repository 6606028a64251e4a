using Duskwold.Rules.Protocol;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Protocol;

/// <summary>The JSON object every answer is: "result", "errorCode", then the route's members.</summary>
public static class ReplyEnvelope
{
    public const int Success = 1;
    public const int CallError = 2;
    public const int Fatal = 0;

    public static JObject Create(int result, int errorCode) => new()
    {
        ["result"] = result,
        ["errorCode"] = errorCode,
    };

    public static JObject Refusal(int errorCode) => Create(CallError, errorCode);

    public static JObject ServerFault() => Create(Fatal, ErrorCodes.UnexpectedException);
}
