/*
 * Pairs one damage type with the kind of modifier applied to it, as read from JSON.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Newtonsoft.Json;

namespace Duskwold.Modules.VisualBattle.Domain.Skills;

public sealed class ReceivedDamageModApplicatorDataDamage
{
    [JsonProperty("type")] public eDamageType Type { get; private set; }

    [JsonProperty("modifier")] public eReceivedDamageModType Modifier { get; private set; }
}
