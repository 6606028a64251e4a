using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Protocol;

/// <summary>
/// What a successful call decided, short of the shared records: its code, its route's own members, and which of
/// "player" and "dynamicData" its reply carries. The records are built from the store when the reply is made, so
/// this is all a retry needs to be answered again, and all the replay cache keeps.
/// </summary>
public sealed record CallOutcome(int Code, JObject Members, bool WithPlayer, bool WithDynamicData, JObject DynamicDataExtra)
{
    public static CallOutcome Of(CallContext call) => new(call.SuccessCode, call.Reply, call.WithPlayer, call.WithDynamicData, call.DynamicDataExtra);

    public string ToText() => WireJson.Write(new JObject
    {
        ["code"] = Code,
        ["members"] = Members,
        ["player"] = WithPlayer,
        ["dynamicData"] = WithDynamicData,
        ["extra"] = DynamicDataExtra,
    });

    public static CallOutcome FromText(string text)
    {
        var kept = JObject.Parse(text);
        return new CallOutcome((int)kept["code"]!, (JObject)kept["members"]!, (bool)kept["player"]!, (bool)kept["dynamicData"]!, (JObject)kept["extra"]!);
    }
}
