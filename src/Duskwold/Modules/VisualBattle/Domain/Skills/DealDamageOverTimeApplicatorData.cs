using Newtonsoft.Json;

namespace Duskwold.Modules.VisualBattle.Domain.Skills;

/// <summary>Damages dealt once per whole second for a time (0: the whole battle).</summary>
public sealed class DealDamageOverTimeApplicatorData : ApplicatorData
{
    [JsonProperty("duration")] public float Duration { get; private set; }

    [JsonProperty("damages")] public List<DealDamageApplicatorDataDamage> Damages { get; private set; } = [];
}
