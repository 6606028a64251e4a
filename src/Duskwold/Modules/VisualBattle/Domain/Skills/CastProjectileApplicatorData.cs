/*
 * Holds the CastProjectile arguments: the projectile's type and, optionally, the damages and
 * statuses its landing brings.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Newtonsoft.Json;

namespace Duskwold.Modules.VisualBattle.Domain.Skills;

public sealed class CastProjectileApplicatorData : ApplicatorData
{
    [JsonProperty("type")] public eUnitProjectileType Type { get; private set; }

    /// <summary>Absent: the projectile lands doing nothing.</summary>
    [JsonProperty("on_hit")] public CastProjectileOnHit? OnHit { get; private set; }
}
