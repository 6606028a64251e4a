namespace Duskwold.Modules.Vips.Domain;

/// <summary>What decides the VIPs' visits: when they may run, come, how long they wait and stay, and what the bard offers.</summary>
public interface IVipsDataProvider
{
    bool CanTickVips { get; }

    bool ShouldBeReady(string vipId);

    IReadOnlyList<BardVipReward> GetRewards();

    float GetNextDelay(string vipId);

    float GetNextTimeout(string vipId);

    bool ShouldTickTimeout(string vipId);
}
