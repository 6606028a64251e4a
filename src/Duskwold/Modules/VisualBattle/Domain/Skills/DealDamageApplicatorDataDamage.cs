using Duskwold.Framework.Shared.Vocabulary;
using Newtonsoft.Json;

namespace Duskwold.Modules.VisualBattle.Domain.Skills;

/// <summary>Damage points of a type, before the defender's multipliers.</summary>
public sealed class DealDamageApplicatorDataDamage
{
    [JsonProperty("type")] public eDamageType Type { get; private set; }

    [JsonProperty("amount")] public int Amount { get; private set; }
}
