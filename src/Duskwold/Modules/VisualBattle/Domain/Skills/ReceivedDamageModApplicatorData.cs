/*
 * Holds the ReceivedDamageModifier arguments: pairs of damage type and modifier, with a duration
 * kept as text and a caster-binding flag.
 */
using Newtonsoft.Json;

namespace Duskwold.Modules.VisualBattle.Domain.Skills;

public sealed class ReceivedDamageModApplicatorData : ApplicatorData
{
    [JsonProperty("damages")] public List<ReceivedDamageModApplicatorDataDamage> Damages { get; private set; } = [];

    [JsonProperty("duration")] public string Duration { get; private set; } = "";

    [JsonProperty("bindToCaster")] public bool BindToCaster { get; private set; }
}
