using Duskwold.Framework.Shared.Utils;
using Newtonsoft.Json;

namespace Duskwold.Modules.VisualBattle.Domain.Skills;

/// <summary>Flat points per unit of the healed stack, or a share of its maximum health.</summary>
public sealed class HealApplicatorData : ApplicatorData
{
    [JsonProperty("amount")] private string? _amount = null;

    [JsonIgnore] public NumericValue Amount { get; private set; }

    protected override void ReadTexts() => Amount = new NumericValue(_amount);
}
