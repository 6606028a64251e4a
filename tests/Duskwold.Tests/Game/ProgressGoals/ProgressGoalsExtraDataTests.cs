using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Json;
using Duskwold.Framework.Shared;
using Duskwold.Game.ProgressGoals.Domain;
using Duskwold.Game.ProgressGoals.Services;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Game.Statistics.Installer;
using Duskwold.Modules.Cities.Domain;
using Newtonsoft.Json.Linq;

namespace Duskwold.Tests.Game.ProgressGoals;

public class ProgressGoalsExtraDataTests
{
    private IStatisticsService _statistics = null!;

    private IProgressGoalsExtraDataService Create(bool eventCity = false)
    {
        var log = new Log();
        var container = new DiContainer(log: log);
        container.BindInstance(log);
        new DuskwoldStatisticsModuleInstaller().InstallBindings(container);
        container.Bind<IDuskwoldCitySystem>().FromInstance(CallLog.Create<IDuskwoldCitySystem>(new List<string>(), c => c.Answers["get_IsCurrentCityEvent"] = _ => eventCity));
        container.Bind<IJsonSystem>().FromInstance(new JsonSystem(new JsonTypeBinder()));
        container.Bind<IProgressGoalsExternalDataService>().To<ProgressGoalsExternalDataService>().AsSingle();
        container.Bind<IProgressGoalsExtraDataService>().To<ProgressGoalsExtraDataService>().AsSingle();
        _statistics = container.Resolve<IStatisticsService>();
        _statistics.Initialize();
        return container.Resolve<IProgressGoalsExtraDataService>();
    }

    [Fact]
    public void The_empty_snapshot_has_all_25_keys_at_zero_in_order()
    {
        var json = JObject.Parse(Create().GetJsonEmptyCityExtraData());
        Assert.Equal(25, json.Count);
        Assert.Equal("monster_eyes_earned", json.Properties().First().Name);
        Assert.Equal(["playtime", "sessions"], json.Properties().TakeLast(2).Select(p => p.Name));
        Assert.All(json.Properties(), p => Assert.Equal(0, (int)p.Value));
    }

    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    public void Play_time_is_sent_rounded_half_to_even_with_the_sessions_and_the_city_counters(float seconds, int sent)
    {
        var extra = Create();
        extra.Tick(seconds);
        extra.AddSession();
        extra.AddSession();
        _statistics.SetInt("attacks_count", 7, eStatisticType.City);
        _statistics.SetInt("attacks_count", 99, eStatisticType.Global);

        var json = JObject.Parse(extra.GetJsonCityExtraData());
        Assert.Equal((sent, 2, 7), ((int)json["playtime"]!, (int)json["sessions"]!, (int)json["attacks_count"]!));
    }

    [Fact]
    public void Play_time_in_an_event_city_is_not_counted_as_the_normal_citys()
    {
        var extra = Create(eventCity: true);
        extra.Tick(10);
        Assert.Equal(0f, _statistics.GetFloat("playtime", eStatisticType.City));
    }
}
