/*
 * Holds the BonusDamage arguments: typed amounts, a duration kept as text and a flag; keys missing
 * from the JSON leave the defaults.
 */
using Newtonsoft.Json;

namespace Duskwold.Modules.VisualBattle.Domain.Skills;

public sealed class BonusDamageApplicatorData : ApplicatorData
{
    [JsonProperty("damages")] public List<BonusDamageApplicatorDataDamage> Damages { get; private set; } = [];

    [JsonProperty("duration")] public string Duration { get; private set; } = "";

    [JsonProperty("bindToCaster")] public bool BindToCaster { get; private set; }
}
