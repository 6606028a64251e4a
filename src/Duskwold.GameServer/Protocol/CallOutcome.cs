using System.Collections.Concurrent;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Protocol;

/// <summary>
/// What a successful call decided, short of the shared records: its code, its route's own members, and which of
/// "player" and "dynamicData" its reply carries. The records are built from the store when the reply is made, so
/// this is all a retry needs to be answered again, and all the replay cache keeps.
/// </summary>
public sealed record CallOutcome(int Code, JObject Members, bool WithPlayer, bool WithDynamicData, JObject DynamicDataExtra)
{
    /// <summary>What stands for the members of a call that added none; shared, so it is only ever read.</summary>
    private static readonly JObject NoMembers = new();

    /// <summary>The kept texts of outcomes without members, which differ only in their code and flags.</summary>
    private static readonly ConcurrentDictionary<(int Code, bool WithPlayer, bool WithDynamicData), string> PlainTexts = new();

    public static CallOutcome Of(CallContext call)
    {
        var (reply, dynamicDataExtra) = call.Members;
        return new(call.SuccessCode, reply ?? NoMembers, call.WithPlayer, call.WithDynamicData, dynamicDataExtra ?? NoMembers);
    }

    /// <summary>Whether the outcome has no members of its own: its kept text is one of a few, by its code and flags.</summary>
    public bool IsPlain => Members.Count == 0 && DynamicDataExtra.Count == 0;

    /// <summary>The kept text (it is made inside the store's one writer); the same for every outcome without members.</summary>
    public string ToText() => IsPlain
        ? PlainTexts.GetOrAdd((Code, WithPlayer, WithDynamicData), static (_, outcome) => outcome.Write(), this)
        : Write();

    /// <summary>The kept text, written straight out.</summary>
    private string Write() => WireJson.Write(this, static (json, outcome) =>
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
