using Duskwold.Framework.Bus;
using Duskwold.Rules.Protocol;

namespace Duskwold.Server.Calls;

/// <summary>The reply was an HTML page: a proxy or the provider stands between the game and its server.</summary>
public sealed class CallProxyErrorEvent(CallBase call) : IMessageBusEvent
{
    public const string PROXY_ERROR = "PROXY_ERROR";
    public const string PROXY_REPLY = "Your ISP or proxy is blocking the connection to the game servers.";

    public CallBase Call { get; } = call;
    public string ErrorId => PROXY_ERROR;
    public int ErrorCode => ErrorCodes.ConnectionError;
    public string Reply => PROXY_REPLY;
}
