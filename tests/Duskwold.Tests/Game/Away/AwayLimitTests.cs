using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Framework.Time.Clock;
using Duskwold.Game.Away.Domain;
using Duskwold.Game.Away.Services;
using Duskwold.Modules.Artifacts.Domain;
using Duskwold.Modules.CastleRoomBonuses.Domain;
using Duskwold.Server.Save;
using Duskwold.Tests.City;

namespace Duskwold.Tests.Game.Away;

/// <summary>How long a city keeps producing while away, and how much more the castle makes it produce.</summary>
public class AwayLimitTests
{
    /// <summary>
    /// Each whole storage box gives a normal city two hours, so 3 boxes give 21600 s, and the
    /// banner changes nothing there. An event city ignores the boxes: it gets two hours, or
    /// int.MaxValue as "no limit" once the banner is unlocked.
    /// </summary>
    [Theory]
    [InlineData(false, 0, false, 0)]
    [InlineData(false, 1, false, 2 * 3600)]
    [InlineData(false, 3, false, 6 * 3600)]
    [InlineData(false, 3, true, 6 * 3600)]
    [InlineData(true, 0, false, 2 * 3600)]
    [InlineData(true, 3, true, int.MaxValue)]
    public void The_limit_is_the_storage_boxes_in_a_normal_city_and_the_event_minutes_or_none_with_the_banner(bool eventCity, int boxes, bool banner, int limit)
    {
        var container = new DiContainer();
        container.BindInstance(CallLog.Create<ITimeService>([]));
        container.BindInstance(CallLog.Create<ISaveService>([]));
        container.Bind<IGlobalsSystem>().FromInstance(new Globals());
        container.BindInstance(CallLog.Create<IDuskwoldCitySystem>([], c => c.Answers["get_IsCurrentCityEvent"] = _ => eventCity));
        container.BindInstance(CallLog.Create<IArtifactsSystem>([], c => c.Answers["IsUnlocked"] = a => banner && (string)a[0]! == ArtifactsConstants.INVIGORATING_BANNER_ID));
        // The extra 0.9 proves that part of a box counts for nothing: 0.9 boxes must give 0
        // seconds and 1.9 boxes 7200. Rounding to the nearest would add a box in every normal-city
        // row.
        container.BindInstance(CallLog.Create<ICurrencyService>([], c => c.Answers["Get"] = a => (string)a[0]! == AwayGlobals.STORAGE_BOX ? boxes + 0.9 : 0d));
        container.Bind<IAwayTimeService>().To<DuskwoldAwayTimeService>().AsSingle();

        Assert.Equal(limit, container.Resolve<IAwayTimeService>().CalculateCityTimeAwayLimit());
    }

    /// <summary>Time away counts from the latest time the saved game has seen, or from the save's stamp when that is
    /// later: a clock set back and put right before the save leaves the stamp behind what the game saw.</summary>
    [Theory]
    [InlineData(1000, 5000, 5000)]
    [InlineData(5000, 1000, 5000)]
    [InlineData(3000, 0, 3000)]
    public void Time_away_starts_at_the_latest_time_the_save_has_seen(int stamp, int latestSeen, int start)
    {
        var container = new DiContainer();
        // The clock reads 9000, later than every stamp in the rows, so none of them describes a
        // save from the future.
        container.BindInstance(CallLog.Create<ITimeService>([], c => c.Answers["get_RealTime"] = _ => 9000));
        var document = new Duskwold.Game.Save.DuskwoldGamePersistentModel { timestamp = stamp, latestTimestamp = latestSeen };
        container.BindInstance(CallLog.Create<ISaveService>([], c => c.Answers["GetPersistentModel"] = _ => document));
        container.Bind<IGlobalsSystem>().FromInstance(new Globals());
        container.BindInstance(CallLog.Create<IDuskwoldCitySystem>([]));
        container.BindInstance(CallLog.Create<IArtifactsSystem>([]));
        container.BindInstance(CallLog.Create<ICurrencyService>([]));
        container.Bind<IAwayTimeService>().To<DuskwoldAwayTimeService>().AsSingle();

        Assert.Equal(start, container.Resolve<IAwayTimeService>().CalculateTimeAwayStartTime());
    }

    [Fact]
    public void The_offline_multiplier_adds_the_castles_offline_production_bonus_for_any_target()
    {
        var container = new DiContainer();
        // Only the offline production bonus asked for the target "any" answers 0.25; any other
        // request answers 7. The expected 1.25 is 1 + 0.25, so a wrong type or target would show
        // at once. Both numbers are exact in binary, which lets the floats be compared without a
        // tolerance.
        container.BindInstance(CallLog.Create<ICastleRoomBonusesService>([], c => c.Answers["GetTotalBonus"] = a =>
            (eBonusType)a[0]! == eBonusType.OFFLINE_PRODUCTION_BONUS && (string)a[1]! == "any" ? 0.25f : 7f));
        container.Bind<IAwayBonusesService>().To<AwayBonusesService>().AsSingle();

        Assert.Equal(1.25f, container.Resolve<IAwayBonusesService>().GetOfflineProductionMultiplier());
    }
}
