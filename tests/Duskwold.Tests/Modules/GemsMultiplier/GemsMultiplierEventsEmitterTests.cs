using Duskwold.Engine.Injection;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.GemsMultiplier.Domain;
using Duskwold.Modules.GemsMultiplier.Services;
using Duskwold.Server.Save;
using Duskwold.Tests.Modules.Currencies;

namespace Duskwold.Tests.Modules.GemsMultiplier;

public sealed class GemsMultiplierEventsEmitterTests
{
    private sealed class Listener(string name, List<string> heard) : IResourceMultipliersRefreshMenu
    {
        public void OnMultiplierTimeAdded(float deltaAmount, float totalAmount) => heard.Add($"{name} added {deltaAmount}/{totalAmount}");

        public void OnMultiplierTimeEnded() => heard.Add(name + " ended");
    }

    /// <summary>The screens the UI lists as listening (a footer is one of them).</summary>
    private sealed class Screens(params object[] listening) : IBuildingsMenus
    {
        public IEnumerable<T> GetListeningMenus<T>() where T : class => listening.OfType<T>();

        public bool IsBuildingMenuOpenOn(string buildingId) => false;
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
        container.BindInstance<IBuildingsMenus>(new Screens(footer, bound, "not a listener"));
        container.Bind<GemsMultiplierEventsEmitter>().AsSingle();
        var emitter = container.Resolve<GemsMultiplierEventsEmitter>();

        emitter.OnTimeAdded(3600f, 3600f);
        emitter.OnTimeEnded();

        Assert.Equal(["menu added 3600/3600", "footer added 3600/3600", "menu ended", "footer ended"], heard);
        Assert.Equal(2, saves.Count);
    }
}
