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

    /// <summary>The kept text, written straight out (it is made inside the store's one writer).</summary>
    public string ToText() => WireJson.Write(this, static (json, outcome) =>
    {
        json.WriteStartObject();
        json.WritePropertyName("code");
        json.WriteValue(outcome.Code);
        json.WritePropertyName("members");
        outcome.Members.WriteTo(json);
        json.WritePropertyName("player");
        json.WriteValue(outcome.WithPlayer);
        json.WritePropertyName("dynamicData");
        json.WriteValue(outcome.WithDynamicData);
        json.WritePropertyName("extra");
        outcome.DynamicDataExtra.WriteTo(json);
        json.WriteEndObject();
    });

    public static CallOutcome FromText(string text)
    {
        var kept = JObject.Parse(text);
        return new CallOutcome((int)kept["code"]!, (JObject)kept["members"]!, (bool)kept["player"]!, (bool)kept["dynamicData"]!, (JObject)kept["extra"]!);
    }
}
