namespace Duskwold.Platform.Analytics.Attribution;

/// <summary>The player's A/B-test tags that ride on every attribution event.</summary>
public interface IAttributionPlayerTagCollector
{
    string GetPlayerTag1();

    string GetPlayerTag2();

    string GetPlayerTag3();

    string GetPlayerTag4();
}
