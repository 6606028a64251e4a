/*
 * Builds a container in which the persistence generator and loader work over recorders that share
 * one Journal, so a test can check the order of calls across modules. The constructor binds the
 * recorders first, then resolves both services, creates the Live document and clears the journal,
 * so a test starts with no entries from the setup. The save service and the clock answer from Live
 * and Now, which a test may change at any time.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Json;
using Duskwold.Modules.Buildings.UseCases;
using Duskwold.Modules.CastleRoomAdvisors.Domain;
using Duskwold.Modules.Villagers.Domain;
using Duskwold.Server.Model;
using Duskwold.Server.Save;
using Duskwold.Server.Save.Versions;

namespace Duskwold.Tests.Save;

/// <summary>The real generator and loader over recording stand-ins for every module, all writing one journal.</summary>
public sealed class SaveDocumentFixture : IDisposable
{
    private readonly DiContainer _container = new(log: new Log());

    public SaveDocumentFixture(bool withModules = true)
    {
        SaveService = Recorder.Create<ISaveService>(Journal);
        // A lambda, so Live is read at the time of the call: it is still null here and gets its
        // document only at the end of the constructor.
        Recorder.Of(SaveService).Answers["GetPersistentModel"] = _ => Live;
        _container.BindInstance(SaveService);
        _container.BindInstance(Recorder.Create<ISaveTimeReader>(Journal));
        Recorder.Of(_container.Resolve<ISaveTimeReader>()).Answers["GetCurrentTimestamp"] = _ => Now;
        _container.Bind<IJsonSystem>().FromInstance(new JsonSystem(new JsonTypeBinder()));
        DynamicModel = _container.Instantiate<DuskwoldGameDynamicModel>();
        _container.Bind<IGameDynamicModel>().FromInstance(DynamicModel);
        _container.BindInstance(Recorder.Create<IVersionCompensationPersistenceService>(Journal));
        if (withModules)
        {
            // The ports come from the property types of DuskwoldPersistenceModules, so a module
            // added there gets its recorder without a change here. The three types appended are
            // bound in the same way.
            var ports = typeof(DuskwoldPersistenceModules).GetProperties().Select(p => p.PropertyType)
                .Concat([typeof(IBuildingResourcesUseCases), typeof(ICastleRoomAdvisorsSystem), typeof(IVillagersSystem)]);
            foreach (var port in ports)
            {
                // The port is known only as a Type at run time, so the generic method is closed by
                // reflection. GetMethod by name throws if BindInstance ever gets a second public
                // overload.
                var bind = typeof(DiContainer).GetMethod(nameof(DiContainer.BindInstance))!.MakeGenericMethod(port);
                bind.Invoke(_container, [Recorder.Create(port, Journal)]);
            }
        }
        _container.Bind<DuskwoldPersistenceModules>().AsSingle();
        _container.Bind<DuskwoldPersistentModelGeneratorService>().AsSingle();
        _container.Bind<DuskwoldPersistentModelLoadService>().AsSingle();
        Tasks = new TaskHost(_container);
        Generator = _container.Resolve<DuskwoldPersistentModelGeneratorService>();
        Loader = _container.Resolve<DuskwoldPersistentModelLoadService>();
        Live = Generator.CreateNewPersistentModel();
        Journal.Clear();
    }

    public List<string> Journal { get; } = new();
    public ISaveService SaveService { get; }
    public DuskwoldGameDynamicModel DynamicModel { get; }

    /// <summary>
    /// Replaces the whole variable table: after two calls only the second variable is left.
    /// </summary>
    public void SetTextVariable(string name, string value) =>
        DynamicModel.gameVariables = new() { [name] = new GameVariableModel { Name = name, Type = "string", Value = value } };
    public DuskwoldPersistentModelGeneratorService Generator { get; }
    public DuskwoldPersistentModelLoadService Loader { get; }
    public TaskHost Tasks { get; }
    public DuskwoldGamePersistentModel Live { get; set; }
    public int Now { get; set; } = 1234;

    /// <summary>
    /// Gives the instance bound for T, which for a module port is its recorder; with withModules
    /// false those ports have no binding from this fixture.
    /// </summary>
    public T Port<T>() where T : class => _container.Resolve<T>();

    /// <summary>The journal without the reads of the clock and the live document.</summary>
    public IEnumerable<string> ModuleCalls => Journal.Where(l => !l.StartsWith("ISave", StringComparison.Ordinal));

    public void Dispose()
    {
        // The task host was built over the container, so it goes first.
        Tasks.Dispose();
        _container.Dispose();
    }
}
