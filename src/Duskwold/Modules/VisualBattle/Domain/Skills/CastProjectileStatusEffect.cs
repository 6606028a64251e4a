/*
 * Reads one status entry of a projectile's on_hit object, keeping the chance as text first and
 * turning it into a NumericValue once the object is filled.
 */
using System.Runtime.Serialization;
using Duskwold.Framework.Shared.Utils;
using Duskwold.Framework.Shared.Vocabulary;
using Newtonsoft.Json;

namespace Duskwold.Modules.VisualBattle.Domain.Skills;

/// <summary>A status a projectile applies on impact, as <see cref="ApplyStatusEffectApplicatorData"/> words it.</summary>
public sealed class CastProjectileStatusEffect
{
    [JsonProperty("chance")] private string? _chance = null;

    [JsonProperty("status")] public eStatusEffectType Status { get; private set; }

    [JsonProperty("duration")] public float Duration { get; private set; }

    [JsonIgnore] public NumericValue Chance { get; private set; }

    /// <summary>
    /// Json.NET calls this after setting the members; any earlier, _chance would still be null.
    /// </summary>
    [OnDeserialized]
    private void OnRead(StreamingContext context) => Chance = new NumericValue(_chance);
}
