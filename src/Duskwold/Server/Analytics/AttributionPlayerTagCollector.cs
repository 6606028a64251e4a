using Duskwold.Platform.Analytics.Attribution;
using Duskwold.Server.Model;

namespace Duskwold.Server.Analytics;

/// <summary>The player's A/B test as the first tag ("default" without one); the other three are empty.</summary>
public sealed class AttributionPlayerTagCollector(UserModel user) : IAttributionPlayerTagCollector
{
    public string GetPlayerTag1() => user.player_tag_1;

    public string GetPlayerTag2() => "";

    public string GetPlayerTag3() => "";

    public string GetPlayerTag4() => "";
}
