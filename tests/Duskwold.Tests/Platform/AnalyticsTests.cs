using Duskwold.Platform.Analytics;
using Newtonsoft.Json.Linq;

namespace Duskwold.Tests.Platform;

public sealed class AnalyticsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("dw-analytics").FullName;

    private sealed class Days(int day) : IAnalyticsPlayDays
    {
        public int CurrentDay => day;
    }

    private sealed class Dimensions(bool noAds, int? cityLevel) : ICustomDimensionsDataService
    {
        public bool HasNoAds => noAds;

        public bool HasEventPass => false;

        public bool TryGetCurrentCityLevel(out int level)
        {
            level = cityLevel ?? -1;
            return cityLevel != null;
        }
    }

    private List<JObject> Lines() => File.Exists(Path.Combine(_folder, LocalAnalyticsProvider.FileName))
        ? File.ReadAllLines(Path.Combine(_folder, LocalAnalyticsProvider.FileName)).Select(JObject.Parse).ToList()
        : [];

    [Fact]
    public void Design_and_quest_events_carry_the_days_since_the_first_session_and_reach_the_local_file()
    {
        var provider = new LocalAnalyticsProvider(_folder, new AnalyticsSettings());
        var analytics = new AnalyticsService(provider, new Days(3));

        analytics.SendDesignEventWithDaysSinceStart("BUILT", ["Castle", "Rooms", "TAVERN", "Rank_002"]);
        analytics.SendDesignEvent("OPENED", ["Chest"]);
        analytics.SendQuestProgressionEvent(true, "Q1", "C01");

        var lines = Lines();
        Assert.Equal(["DesignEvent", "DesignEvent", "ProgressionEvent"], lines.Select(l => (string)l["kind"]!));
        Assert.Equal(("BUILT", 3f, "Castle,Rooms,TAVERN,Rank_002"),
            ((string)lines[0]["event"]!["Name"]!, (float)lines[0]["event"]!["Value"]!, string.Join(",", lines[0]["event"]!["Categories"]!.Values<string>())));
        Assert.Equal(JTokenType.Null, lines[1]["event"]!["Value"]!.Type);
        var quest = lines[2]["event"]!;
        Assert.Equal(((int)eProgressionStatus.Start, "C01", "Q1", (string?)null, 3),
            ((int)quest["progressionStatus"]!, (string?)quest["progression01"], (string?)quest["progression02"], (string?)quest["progression03"], (int)quest["score"]!));
    }

    [Fact]
    public void With_analytics_off_in_a_development_build_nothing_is_written_and_every_send_succeeds()
    {
        var provider = new LocalAnalyticsProvider(_folder, new AnalyticsSettings { isDevelopmentBuild = true, analyticsInDevelopmentEnabled = false });

        Assert.True(provider.SendEvent(new DesignEvent("X")));
        Assert.True(provider.SendEventToAttribution(new ErrorEvent("E", ESeverity.Debug, "m")));
        Assert.Empty(Lines());
        Assert.True(new AnalyticsSettings { isDevelopmentBuild = false, analyticsInDevelopmentEnabled = false }.AreAnalyticsEnabled);
    }

    [Theory]
    [InlineData(false, 7, "default", "VURO_07")]
    [InlineData(true, 123, "no_ads", "VURO_123")]
    [InlineData(false, null, "default", null)]
    public void Custom_dimensions_ride_on_every_later_event(bool noAds, int? cityLevel, string first, string? second)
    {
        var provider = new LocalAnalyticsProvider(_folder, new AnalyticsSettings());
        var dimensions = new CustomDimensionsService(provider, new Dimensions(noAds, cityLevel));

        dimensions.UpdateDimension01();
        dimensions.UpdateDimension02();
        dimensions.UpdateDimension03();
        provider.SendEvent(new DesignEvent("X"));

        Assert.Equal([first, second, "default"], Lines().Single()["dimensions"]!.Values<string?>());
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
