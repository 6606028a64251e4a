using Duskwold.Framework.Shared.Utils;
using Newtonsoft.Json;

namespace Duskwold.Modules.VisualBattle.Domain.Skills;

/// <summary>An attribute buff: the attribute by name, flat or percentage, for "nextAttack", the whole battle (empty) or seconds.</summary>
public sealed class ModifyAttributeApplicatorData : ApplicatorData
{
    [JsonProperty("amount")] private string? _amount = null;

    [JsonProperty("attribute")] public string Attribute { get; private set; } = "";

    [JsonProperty("duration")] public string Duration { get; private set; } = "";

    [JsonProperty("bindToCaster")] public bool BindToCaster { get; private set; }

    [JsonIgnore] public NumericValue Amount { get; private set; }

    protected override void ReadTexts() => Amount = new NumericValue(_amount);
}
