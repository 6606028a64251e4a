/*
 * Builds a container in which the save code is real and the modules behind it are recorders. The
 * constructor finds the section types by reflection, binds a recorder for each injected port, then
 * resolves the sections, generator and loader and makes a first live document. It also maps each
 * port's type name to its section's key, which lets SectionKeys turn the recorded calls into an
 * order of sections. The journal is cleared last, so a test sees only the calls it causes.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Json;
using System.Reflection;
using Duskwold.Game.Save;
using Duskwold.Server.Model;
using Duskwold.Server.Save;
using Duskwold.Game.VersionCompensation;
using Duskwold.Tests.Save;

namespace Duskwold.Tests.Game.Save;

/// <summary>The real generator and loader over every save section of the game, each over a recording stand-in of
/// its module, all writing one journal.</summary>
public sealed class SaveDocumentFixture : IDisposable
{
    private readonly DiContainer _container = new(log: new Log());

    /// <summary>
    /// Without modules, only the version compensation section is bound.
    /// </summary>
    public SaveDocumentFixture(bool withModules = true)
    {
        SaveService = Recorder.Create<ISaveService>(Journal);
        // Live is read at each call, not here. It has to be, because the document is made further
        // down by the generator.
        Recorder.Of(SaveService).Answers["GetPersistentModel"] = _ => Live;
        _container.BindInstance(SaveService);
        _container.BindInstance(Recorder.Create<ISaveTimeReader>(Journal));
        Recorder.Of(_container.Resolve<ISaveTimeReader>()).Answers["GetCurrentTimestamp"] = _ => Now;
        _container.Bind<IJsonSystem>().FromInstance(new JsonSystem(new JsonTypeBinder()));
        DynamicModel = _container.Instantiate<DuskwoldGameDynamicModel>();
        _container.Bind<IGameDynamicModel>().FromInstance(DynamicModel);
        // Scanning the assembly picks up a new section there without a change to this fixture.
        var sections = typeof(DuskwoldGamePersistentModel).Assembly.GetTypes()
            .Where(t => typeof(ISaveSection).IsAssignableFrom(t) && !t.IsAbstract)
            .Where(t => withModules || t == typeof(VersionCompensationSaveSection));
        foreach (var section in sections)
        {
            // Each section reaches its module through one injected port, which records every call here.
            foreach (var port in section.GetFields(BindingFlags.Instance | BindingFlags.NonPublic)
                         .Where(f => f.IsDefined(typeof(InjectAttribute))).Select(f => f.FieldType))
            {
                // The port type is known only at run time, so the generic method is closed over it
                // by reflection. Lookup by name alone needs BindInstance to have a single public
                // overload.
                var bind = typeof(DiContainer).GetMethod(nameof(DiContainer.BindInstance))!.MakeGenericMethod(port);
                bind.Invoke(_container, [Recorder.Create(port, Journal)]);
            }
            typeof(SaveSectionBindings).GetMethod(nameof(SaveSectionBindings.BindSaveSection))!.MakeGenericMethod(section)
                .Invoke(null, [_container]);
        }
        _container.Bind<Log>().FromInstance(new Log());
        _container.Bind<DuskwoldSaveSections>().AsSingle();
        _container.Bind<DuskwoldPersistentModelGeneratorService>().AsSingle();
        _container.Bind<DuskwoldPersistentModelLoadService>().AsSingle();
        Tasks = new TaskHost(_container);
        Sections = _container.Resolve<DuskwoldSaveSections>();
        Generator = _container.Resolve<DuskwoldPersistentModelGeneratorService>();
        Loader = _container.Resolve<DuskwoldPersistentModelLoadService>();
        // Needs the resolved generator, so it can't move above that step.
        Live = Generator.CreateNewPersistentModel();
        foreach (var section in _container.ResolveAll<ISaveSection>())
        {
            foreach (var port in section.GetType().GetFields(BindingFlags.Instance | BindingFlags.NonPublic).Where(f => f.IsDefined(typeof(InjectAttribute))))
            {
                // A port shared by two keys would leave a recorded call without a clear section,
                // so set-up stops at once.
                if (_keys.TryGetValue(port.FieldType.Name, out var other) && other != section.Key)
                    throw new InvalidOperationException($"{port.FieldType.Name} is the port of both {other} and {section.Key}");
                _keys[port.FieldType.Name] = section.Key;
            }
        }
        Journal.Clear();
    }

    /// <summary>
    /// Field initialisers run before the constructor body, so the map exists when the constructor
    /// fills it.
    /// </summary>
    private readonly Dictionary<string, string> _keys = new(StringComparer.Ordinal);

    /// <summary>The keys of the sections and load steps whose modules took <see cref="ModuleCalls"/>, in the order of the
    /// calls; a key its module was called for twice running counts once.</summary>
    public List<string> SectionKeys()
    {
        var keys = new List<string>();
        foreach (var call in ModuleCalls)
        {
            // The text before the first dot is the port's type name. A call from a type outside
            // the map throws instead of being passed over.
            var key = _keys[call[..call.IndexOf('.', StringComparison.Ordinal)]];
            // Only neighbours are merged: calls for A, A, B, A give A, B, A.
            if (keys.Count == 0 || keys[^1] != key)
                keys.Add(key);
        }
        return keys;
    }

    public List<string> Journal { get; } = new();
    public ISaveService SaveService { get; }
    public DuskwoldGameDynamicModel DynamicModel { get; }

    /// <summary>
    /// Replaces the whole set of variables, so one set by an earlier call is gone.
    /// </summary>
    public void SetTextVariable(string name, string value) =>
        DynamicModel.gameVariables = new() { [name] = new GameVariableModel { Name = name, Type = "string", Value = value } };
    public DuskwoldPersistentModelGeneratorService Generator { get; }

    /// <summary>The sections bound, with the orders they declare.</summary>
    public DuskwoldSaveSections Sections { get; }
    public DuskwoldPersistentModelLoadService Loader { get; }
    public TaskHost Tasks { get; }
    /// <summary>
    /// Assigning another document changes what the save service returns from then on.
    /// </summary>
    public DuskwoldGamePersistentModel Live { get; set; }
    /// <summary>
    /// Read at each clock call, so a test can move time forward after construction.
    /// </summary>
    public int Now { get; set; } = 1234;

    /// <summary>
    /// Gives a test the bound recorder of a port, for example to set its answers.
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
