using Duskwold.GameServer.Storage;
using Duskwold.Rules.Protocol;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Protocol;

/// <summary>One call being decided: its parameters, its player, its transaction, and the reply being built.</summary>
public sealed class CallContext(string route, CallParameters parameters, string? userId, IStoreTransaction store, long now)
{
    public string Route { get; } = route;

    public CallParameters Parameters { get; } = parameters;

    public IStoreTransaction Store { get; } = store;

    /// <summary>Server time of the call, whole Unix seconds.</summary>
    public long Now { get; } = now;

    private JObject? _reply;
    private JObject? _dynamicDataExtra;

    /// <summary>The route's own reply members.</summary>
    public JObject Reply => _reply ??= new JObject();

    /// <summary>The code a successful reply carries: the block's none code where the route has one.</summary>
    public int SuccessCode { get; set; } = ErrorCodes.ResultOK;

    /// <summary>Add the player's record ("player") to the reply.</summary>
    public bool WithPlayer { get; set; }

    /// <summary>Add the player's dynamic data ("dynamicData") to the reply.</summary>
    public bool WithDynamicData { get; set; }

    /// <summary>
    /// The whole reply, written once, of a route that only reads (the game data's tables); when set, the reply
    /// members, the records and the code above are not used.
    /// </summary>
    public PreparedReply? Prepared { get; set; }

    /// <summary>Members put over the player's dynamic data (the sales tables, which only their own routes send).</summary>
    public JObject DynamicDataExtra => _dynamicDataExtra ??= new JObject();

    /// <summary>The reply members and the dynamic data's, each null when the route never asked for it (most add none).</summary>
    public (JObject? Reply, JObject? DynamicDataExtra) Members => (_reply, _dynamicDataExtra);

    /// <summary>The session's user. Routes without a session set it themselves (login and register).</summary>
    public string UserId
    {
        get => userId ?? throw new InvalidOperationException($"The route '{Route}' has no user.");
        set => userId = value;
    }

    public bool HasUser => userId is not null;

    public static CallRefusedException Refuse(int code, string reason, bool withPlayer = false) => new(code, reason, withPlayer);
}
