using System.Runtime.Serialization;
using Duskwold.Framework.Shared.Utils;
using Duskwold.Framework.Shared.Vocabulary;
using Newtonsoft.Json;

namespace Duskwold.Modules.VisualBattle.Domain.Skills;

/// <summary>One damage buff: its type (All adds to every entry) and flat points or a share of the attack's damage.</summary>
public sealed class BonusDamageApplicatorDataDamage
{
    [JsonProperty("amount")] private string? _amount = null;

    [JsonProperty("type")] public eDamageType Type { get; private set; }

    [JsonIgnore] public NumericValue Amount { get; private set; }

    [OnDeserialized]
    private void OnRead(StreamingContext context) => Amount = new NumericValue(_amount);
}
