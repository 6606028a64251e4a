/*
 * Tests what follows when the gems multiplier gains time or runs out: the emitter saves, tells the
 * listening menus and redraws the output buildings' indicators. Each test binds just the services
 * it looks at, so the emitter must also resolve without buildings, or without menus and screens.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.UserInterface.Domain;
using Duskwold.Modules.GemsMultiplier.Domain;
using Duskwold.Modules.GemsMultiplier.Services;
using Duskwold.Server.Save;
using Duskwold.Tests.Game;
using Duskwold.Tests.Modules.Currencies;
using Duskwold.Tests.Modules.Improvements;

namespace Duskwold.Tests.Modules.GemsMultiplier;

public sealed class GemsMultiplierEventsEmitterTests
{
    /// <summary>
    /// Writes its name before each event, so the one shared list shows who heard what and in which
    /// order.
    /// </summary>
    private sealed class Listener(string name, List<string> heard) : IResourceMultipliersRefreshMenu
    {
        public void OnMultiplierTimeAdded(float deltaAmount, float totalAmount) => heard.Add($"{name} added {deltaAmount}/{totalAmount}");

        public void OnMultiplierTimeEnded() => heard.Add(name + " ended");
    }

    /// <summary>The screens the UI lists as listening (a footer is one of them).</summary>
    private sealed class Screens(params object[] listening) : IOpenScreens
    {
        public IEnumerable<T> GetListeningMenus<T>() where T : class => listening.OfType<T>();
    }

    [Fact]
    public void A_multipliers_change_is_saved_and_reaches_the_bound_menus_and_the_listening_screens_once_each()
    {
        var heard = new List<string>();
        var bound = new Listener("menu", heard);
        var footer = new Listener("footer", heard);
        var saves = new PurchaseWorld.Saves();
        var container = new DiContainer();
        container.BindInstance<ISaveService>(saves);
        container.BindInstance<IResourceMultipliersRefreshMenu>(bound);
        // The bound menu is listed among the screens as well and must still hear each event once.
        // The plain string is no listener and has to be filtered out.
        container.BindInstance<IOpenScreens>(new Screens(footer, bound, "not a listener"));
        container.Bind<GemsMultiplierEventsEmitter>().AsSingle();
        var emitter = container.Resolve<GemsMultiplierEventsEmitter>();

        emitter.OnTimeAdded(3600f, 3600f);
        emitter.OnTimeEnded();

        Assert.Equal(["menu added 3600/3600", "footer added 3600/3600", "menu ended", "footer ended"], heard);
        // Two changes, one save for each.
        Assert.Equal(2, saves.Count);
    }

    [Fact]
    public void A_multipliers_change_redraws_the_indicators_of_the_built_output_buildings()
    {
        var redrawn = new List<string>();
        // The building answers with a model of the given level and, when told to refresh, writes
        // down its id.
        IOutputBuildingController Building(string id, int rawLevel) => CallLog.Create<IOutputBuildingController>(redrawn, log =>
        {
            log.Answers["get_Model"] = _ => new BuildingModel(new BuildingStaticModel { Id = id }) { RawLevel = rawLevel };
            log.Answers["RefreshWorldIndicator"] = _ =>
            {
                redrawn.Add(id);
                return null;
            };
        });
        // The quarry has level 0 and counts as not built, so it must not be redrawn.
        var output = new[] { Building("SAWMILL", 2), Building("QUARRY", 0), Building("FARM", 1) };
        var container = new DiContainer();
        container.BindInstance<ISaveService>(new PurchaseWorld.Saves());
        // The fake runs the emitter's own condition over the three buildings, so the test checks
        // that condition and not a prepared result.
        container.BindInstance(Fake.Of<IBuildingsSystem>(("FindAll",
            new Fake.Answer(a => output.Where(b => ((Func<IOutputBuildingController, bool>)a[0]!)(b)).ToList()))));
        container.Bind<GemsMultiplierEventsEmitter>().AsSingle();
        var emitter = container.Resolve<GemsMultiplierEventsEmitter>();

        emitter.OnTimeAdded(3600f, 3600f);
        emitter.OnTimeEnded();

        // The two built ones appear once for the added time and once more for its end.
        Assert.Equal(["SAWMILL", "FARM", "SAWMILL", "FARM"], redrawn);
    }
}
