using Newtonsoft.Json;

namespace Duskwold.Modules.VisualBattle.Domain.Skills;

/// <summary>The largest ring radius searched for a safe cell.</summary>
public sealed class TeleportToSafePlaceApplicatorData : ApplicatorData
{
    [JsonProperty("range")] public int Range { get; private set; }
}
