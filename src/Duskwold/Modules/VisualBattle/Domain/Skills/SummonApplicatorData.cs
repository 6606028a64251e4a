/*
 * Holds the units to summon, read from JSON into an initially empty list.
 */
using Newtonsoft.Json;

namespace Duskwold.Modules.VisualBattle.Domain.Skills;

public sealed class SummonApplicatorData : ApplicatorData
{
    [JsonProperty("units")] public List<SummonApplicatorDataUnit> units { get; private set; } = [];
}
