namespace Duskwold.Server.Rankings;

/// <summary>How long a received ranking is fresh, in seconds of the app's running time.</summary>
public sealed class RankingSettings
{
    public const float DefaultExpirationDuration = 1800;

    public float expirationDuration = DefaultExpirationDuration;
}
