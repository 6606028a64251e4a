/*
 * Holds the DealDamage arguments: a list of typed damage points, empty when absent.
 */
using Newtonsoft.Json;

namespace Duskwold.Modules.VisualBattle.Domain.Skills;

public sealed class DealDamageApplicatorData : ApplicatorData
{
    [JsonProperty("damages")] public List<DealDamageApplicatorDataDamage> Damages { get; private set; } = [];
}
