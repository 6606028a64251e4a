using Newtonsoft.Json;

namespace Duskwold.Modules.VisualBattle.Domain.Skills;

/// <summary>What a projectile does when it lands: damages, then statuses.</summary>
public sealed class CastProjectileOnHit
{
    [JsonProperty("damages")] public List<DealDamageApplicatorDataDamage> Damages { get; private set; } = [];

    [JsonProperty("status_effects")] public List<CastProjectileStatusEffect> StatusEffects { get; private set; } = [];
}
