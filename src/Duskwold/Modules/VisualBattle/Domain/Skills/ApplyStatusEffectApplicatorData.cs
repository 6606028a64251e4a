using Duskwold.Framework.Shared.Utils;
using Duskwold.Framework.Shared.Vocabulary;
using Newtonsoft.Json;

namespace Duskwold.Modules.VisualBattle.Domain.Skills;

/// <summary>A status for a time (0: the whole battle) with a chance (0 or empty: always; "30%" equals 0.3).</summary>
public sealed class ApplyStatusEffectApplicatorData : ApplicatorData
{
    [JsonProperty("chance")] private string? _chance = null;

    [JsonProperty("status")] public eStatusEffectType Status { get; private set; }

    [JsonProperty("duration")] public float Duration { get; private set; }

    [JsonIgnore] public NumericValue Chance { get; private set; }

    protected override void ReadTexts() => Chance = new NumericValue(_chance);
}
