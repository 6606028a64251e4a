using Newtonsoft.Json;

namespace Duskwold.Modules.VisualBattle.Domain.Skills;

/// <summary>Units of one id to summon next to the caster; <see cref="persist"/> makes them count in the results.</summary>
public sealed class SummonApplicatorDataUnit
{
    [JsonProperty("type")] public string type { get; private set; } = "";

    [JsonProperty("amount")] public long amount { get; private set; }

    [JsonProperty("persist")] public bool persist { get; private set; }
}
