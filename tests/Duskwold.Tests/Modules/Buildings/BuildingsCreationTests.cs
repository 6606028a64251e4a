/*
 * Runs IBuildingsCreationService against a fake loaded city and a scene made in code with two plot
 * anchors. One anchor names a configured building, the other an id without a row. The scene has to
 * be loaded before Create is called, because the anchors are what the service finds the plots by;
 * the outcome is read from the log and from the list of buildings.
 */
using Duskwold.Engine.Scenes;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Cities.Views;
using Duskwold.Server.Configuration;
using Duskwold.Tests.Framework;
using static Duskwold.Tests.Modules.Buildings.BuildingsWorld;

namespace Duskwold.Tests.Modules.Buildings;

/// <summary>An opening city makes its configured buildings and those its plots name; a plot no row names gets none.</summary>
public sealed class BuildingsCreationTests
{
    /// <summary>
    /// Its city number 1 is loaded from construction on, so creation has a current city without any
    /// loading step.
    /// </summary>
    private sealed class FirstCity : ICitySystem
    {
        private readonly CityController _city = new(new CityModel(1, new DuskwoldCityGameStaticModel { id = "CITY_01" }));
        public CityController? CurrentLoadedCity => _city;
        public CityController? CityToLoad => null;
        public IReadOnlyDictionary<int, CityController> Cities => new Dictionary<int, CityController> { [1] = _city };
        public void Initialize() { }
        public void Dispose() { }
        public void Tick(float deltaTime) { }
        public Task<CityController?> LoadCity(int cityNumber, CancellationToken ct) => Task.FromResult<CityController?>(null);
        public void SetCityToLoad(int cityNumber) { }
        public CityController? FindCity(string cityId) => cityId == "CITY_01" ? _city : null;
        public CityController? FindCity(int cityNumber) => cityNumber == 1 ? _city : null;
    }

    [Fact]
    public void A_plot_whose_id_names_no_building_is_logged_and_the_configured_buildings_are_made()
    {
        // The fake city is bound in the install callback, before the modules are installed and the
        // container starts.
        using var world = new Config()
            .Add(Building("C01_WELL", "Basic", initialLevel: 1), Tier("C01_WELL", 1, 2))
            .Start(w => w.Container.BindInstance<ICitySystem>(new FirstCity()).AsSingle());
        world.Engine.Scenes.Register(new EngineFixture.CodeScene("City plots", scene =>
        {
            // C01_WELL matches the configured row; C01_GONE matches none and must end in the log
            // line.
            foreach (var id in new[] { "C01_WELL", "C01_GONE" })
                scene.CreateRoot(id).AddComponent<CityPlotAnchor>().BuildingId = id;
        }, _ => { }));
        world.Engine.Scenes.LoadScene("City plots", SceneLoadType.SYNC);

        world.Container.Resolve<IBuildingsCreationService>().Create();

        Assert.Contains("#BUILDINGS# Failed to create controller for building view C01_GONE", world.Lines);
        // C01_WELL is both configured and named by a plot, yet it is made once, and the unknown id
        // leaves no entry behind.
        Assert.Equal(["C01_WELL"], world.Buildings.Buildings.Select(b => b.StaticModel.Id));
    }
}
