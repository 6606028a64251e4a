/*
 * Builds a small currency environment for tests: a child container of the engine's project
 * container, holding the static model, the user, recording fakes and the jewels and currency
 * installers. The constructor fills the resources table and makes the bindings, runs the caller's
 * extra bindings, starts the context, and then initializes jewels before currencies. Tests
 * afterwards change the shared user or model objects and resolve services from the same container.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Currencies.Installer;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Modules.Jewels.Installer;
using Duskwold.Platform.Analytics;
using Duskwold.Server.Calls;
using Duskwold.Server.Model;
using Duskwold.Tests.Server;

namespace Duskwold.Tests.Modules.Currencies;

/// <summary>The currency module on a headless engine with a resources table the test writes; no server.</summary>
public sealed class CurrencyWorld : IDisposable
{
    /// <summary>
    /// True only when no engine was passed in; Dispose reads it to leave a caller's engine running.
    /// </summary>
    private readonly bool _ownsEngine;

    public CurrencyWorld(params DuskwoldResourceStaticModel[] rows) : this(null, rows)
    {
    }

    /// <summary>A world whose container also takes the test's own bindings (listeners, fakes) before it starts.</summary>
    public CurrencyWorld(Action<DiContainer>? bind, params DuskwoldResourceStaticModel[] rows) : this(null, bind, rows)
    {
    }

    /// <summary>A world on the engine the caller owns (a screen test's, which may draw into a window), else on its own headless one.</summary>
    public CurrencyWorld(EngineLoop? engine, Action<DiContainer>? bind, params DuskwoldResourceStaticModel[] rows)
    {
        _ownsEngine = engine == null;
        Engine = engine ?? new EngineLoop();
        Container = new DiContainer(Engine.ProjectContainer, "currency test", Engine.Log);
        // Rows are keyed by id, so a later row with the same id replaces the earlier one.
        foreach (var row in rows)
        {
            StaticModel.resources[row.id] = row;
        }
        // Subscribed before the installers run, so messages logged during setup are collected too.
        Engine.Log.MessageLogged += entry => Lines.Add(entry.Message);
        Container.BindInstance(StaticModel).AsSingle();
        Container.BindInstance<UserModel>(User).AsSingle();
        Container.BindInstance<IAnalyticsProvider>(Analytics).AsSingle();
        Container.BindInstance<ICurrentCityStartingResources>(City).AsSingle();
        Container.BindInstance(new CallFactory()).AsSingle();
        Container.Install(new JewelsInstaller());
        Container.Install(new CurrencyModuleInstaller());
        // Runs after the installers and before the context starts, so the test's bindings are in
        // place when the start resolves things.
        bind?.Invoke(Container);
        Engine.StartContext(Container);
        Resolve<IJewelsService>().Initialize();
        Currencies.Initialize();
    }

    public EngineLoop Engine { get; }

    public DiContainer Container { get; }

    public DuskwoldGameStaticModel StaticModel { get; } = new();

    /// <summary>
    /// The constructor's jewel initialization reads this value; a test that changes it has to call
    /// Initialize again.
    /// </summary>
    public UserModel User { get; } = new() { jewel = "ruby" };

    public RecordingAnalytics Analytics { get; } = new();

    public StartingAmounts City { get; } = new();

    public List<string> Lines { get; } = [];

    public ICurrencyService Currencies => Resolve<ICurrencyService>();

    public T Resolve<T>() => Container.Resolve<T>();

    /// <summary>
    /// A max of 0 stands for a resource without a cap.
    /// </summary>
    public static DuskwoldResourceStaticModel Row(string id, int order, int max = 0, int initial = 0, bool primary = false,
        bool castle = false, bool premium = false) =>
        new() { id = id, order = order, max_amount = max, initial = initial, is_primary = primary, is_castle = castle, premium = premium };

    public void Dispose()
    {
        if (_ownsEngine)
        {
            Engine.Dispose();
        }
    }

    public sealed class StartingAmounts : ICurrentCityStartingResources
    {
        public Dictionary<string, double> Amounts { get; } = new();

        /// <summary>
        /// A currency the test gave no amount starts at 0.
        /// </summary>
        public double GetInitialResourceAmount(string currencyType) => Amounts.GetValueOrDefault(currencyType);
    }
}
