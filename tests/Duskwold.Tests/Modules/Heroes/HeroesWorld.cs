/*
 * Builds a running heroes module for tests, on top of a CurrencyWorld whose engine, static table
 * and container it builds on. The constructor writes the default hero tables, lets the test change
 * them, binds the services the module needs, installs the modules, starts the container and then
 * initialises the system. Tests reach heroes through System, Hero and Unlocked, read logged
 * messages from Lines, and control payments through Pay. The order inside the constructor matters,
 * since the table and bindings must be complete before the start.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.CastleRoomBonuses.Installer;
using Duskwold.Modules.Heroes.Installer;
using Duskwold.Modules.Heroes.Services;
using Duskwold.Modules.Units.Installer;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;
using Duskwold.Server.Save;
using Duskwold.Tests.City;
using Duskwold.Tests.Modules.Currencies;

namespace Duskwold.Tests.Modules.Heroes;

/// <summary>
/// The heroes module over the real currencies, with a small hero table the test writes and a payment that can be
/// held open to press twice while it waits.
/// </summary>
public sealed class HeroesWorld : IDisposable
{
    private readonly CurrencyWorld _currencies;
    private readonly IDisposable _listening;

    public HeroesWorld(Action<DuskwoldGameStaticModel>? configure = null, params (string Id, float Value)[] globals)
        : this(configure, null, globals)
    {
    }

    /// <summary>A world whose container also takes other modules' installers or the test's fakes before it starts.</summary>
    public HeroesWorld(Action<DuskwoldGameStaticModel>? configure, Action<DiContainer>? install, params (string Id, float Value)[] globals)
        : this(null, configure, install, globals)
    {
    }

    /// <summary>A world on the engine the caller owns (a screen test's), else on its own headless one.</summary>
    public HeroesWorld(Duskwold.Engine.EngineLoop? engine, Action<DuskwoldGameStaticModel>? configure, Action<DiContainer>? install, params (string Id, float Value)[] globals)
    {
        // Listening starts before anything is built, so messages logged during set-up also land in
        // Lines.
        _listening = FrameworkLog.Listen((_, message) => Lines.Add(message));
        _currencies = new CurrencyWorld(engine, null,
            CurrencyWorld.Row("gold", 1, primary: true), CurrencyWorld.Row("gems", 2, premium: true),
            CurrencyWorld.Row("token_common", 3, castle: true), CurrencyWorld.Row("token_rare", 4, castle: true),
            CurrencyWorld.Row("token_epic", 5, castle: true), CurrencyWorld.Row("token_legendary", 6, castle: true),
            CurrencyWorld.Row("monster_eye", 7));
        // This is the currency world's own table, changed in place, so the currency rows above and
        // the hero rows below sit in one model.
        var table = _currencies.StaticModel;
        table.heroQualities = new() { ["LOW"] = new() { id = "LOW", base_values = [2, 3, 4], growth_values = [0.5f, 1, 2] } };
        table.heroRarities = new() { ["Common"] = CommonRarity() };
        table.heroes = new();
        table.heroAttributes = new();
        table.heroSkills = new();
        // The default hero goes in before the test's delegate runs, so a test can alter or extend
        // it and it stays the first row.
        AddHero(table, "WARRIOR", "Common", 1);
        configure?.Invoke(table);
        Container = new DiContainer(_currencies.Container, "heroes test", _currencies.Engine.Log);
        Container.BindInstance<ISaveService>(Saves).AsSingle();
        Container.BindInstance<IGlobalsSystem>(new Globals(globals)).AsSingle();
        Container.BindInstance(new GameCancellationTokenSource(_currencies.Engine.Application)).AsSingle();
        // Bound while its Currencies is still null, so no payment may run until that property is
        // set after the start.
        Container.BindInstance<ICurrencyPayCostsService>(Pay).AsSingle();
        Container.Install(new CastleRoomBonusesInstaller());
        Container.Install(new UnitsInstaller());
        // the test's own bindings come first, so a seam the heroes module only fills when empty can be the test's
        install?.Invoke(Container);
        Container.Install(new HeroesModuleInstaller());
        _currencies.Engine.StartContext(Container);
        // Has to come before Initialize and before any test action that pays, because PayCosts
        // reads this property without a null check.
        Pay.Currencies = Currencies;
        System.Initialize();
    }

    public DiContainer Container { get; }

    public Duskwold.Engine.EngineLoop Engine => _currencies.Engine;

    public PurchaseWorld.Saves Saves { get; } = new();

    public HeldPayment Pay { get; } = new();

    public List<string> Lines { get; } = [];

    public ICurrencyService Currencies => _currencies.Currencies;

    public HeroesSystem System => Container.Resolve<HeroesSystem>();

    /// <summary>
    /// The cast needs the system to hold HeroController instances. A null from Find passes through
    /// it and fails only where the test first uses the hero.
    /// </summary>
    public HeroController Hero(string id = "WARRIOR") => (HeroController)System.Find(id)!;

    /// <summary>
    /// The lists run in step, one entry per tier, with tier 1 at index 0. Unlocking takes 10
    /// fragments and no currency, and tier 2 takes 20 fragments and 1000 gold, with levels then
    /// allowed up to 20. Tests rely on these numbers for clamping and rescaling, so changing one
    /// shifts their expected values.
    /// </summary>
    public static HeroRarityGameStaticModel CommonRarity() => new()
    {
        key = "Common",
        fragments = [10, 20, 50],
        max_level = [10, 20, 30],
        cost_currencies = [[], ["gold"], ["gold"]],
        cost_amounts = [[], [1000], [4000]],
        levelup_resources = ["gold"],
        levelup_base_costs = [100],
        levelup_cost_growths = [0.1f],
    };

    /// <summary>
    /// Needs the heroes and heroAttributes dictionaries to exist already, and replaces the rows if
    /// the id is used twice. The attributes refer to the LOW quality, the only one the constructor
    /// adds.
    /// </summary>
    public static void AddHero(DuskwoldGameStaticModel table, string id, string rarity, int order)
    {
        table.heroes![id] = new HeroGameStaticModel { id = id, localization_key = id, rarity = rarity, order = order };
        table.heroAttributes![$"ATT_{id}"] = new HeroAttributeGameStaticModel
        {
            id = $"ATT_{id}", base_multiplier = 1, growth_multiplier = 1,
            base_qualities = ["LOW", "LOW", "LOW", "LOW", "LOW"], growth_qualities = ["LOW", "LOW", "LOW", "LOW", "LOW"],
        };
    }

    /// <summary>
    /// The length of values sets the number of levels, and ranks and goldCosts are read by the same
    /// index. No goldCosts, or a 0 in it, makes that level free with empty lists. Values [1, 2]
    /// with costs [0, 500] give currencies [[], ["gold"]] and amounts [[], [500]]. A goldCosts
    /// shorter than values throws.
    /// </summary>
    public static HeroSkillGameStaticModel Skill(string id, string hero, eHeroSkillEffect effect, string target, string context,
        float[] values, int[] ranks, double[]? goldCosts = null) => new()
    {
        id = id, hero_id = hero, effect_id = effect, effect_target = target, context = context, levels = values.Length,
        base_value = [.. values], required_rank = [.. ranks],
        level_up_currencies = values.Select((_, i) => goldCosts == null || goldCosts[i] == 0 ? new List<string>() : ["gold"]).ToList(),
        level_up_amounts = values.Select((_, i) => goldCosts == null || goldCosts[i] == 0 ? new List<float>() : [(float)goldCosts[i]]).ToList(),
    };

    /// <summary>Unlocks the hero at tier 1, level 1 through its fragments (tier 1 costs nothing).</summary>
    public HeroController Unlocked(string id = "WARRIOR")
    {
        var hero = Hero(id);
        // Adds exactly what the next tier asks for, 10 for a Common hero, and the hero unlocks
        // from the adding itself with no further call.
        hero.AddFragments(hero.NextTierFragmentsCost);
        return hero;
    }

    public void Dispose()
    {
        // The listener goes first, so messages logged while the currencies shut down no longer
        // reach Lines.
        _listening.Dispose();
        _currencies.Dispose();
    }

    /// <summary>Pays from the held currencies (no gems here); while <see cref="Hold"/> is set the answer waits for <see cref="Release"/>.</summary>
    public sealed class HeldPayment : ICurrencyPayCostsService
    {
        /// <summary>
        /// Null until the first Hold, in which case payments go straight through.
        /// </summary>
        private TaskCompletionSource? _gate;

        public ICurrencyService Currencies { get; set; } = null!;

        public int Calls { get; private set; }

        public void Hold() => _gate = new TaskCompletionSource();

        /// <summary>
        /// The completed gate stays in place, so later payments pass without waiting until Hold
        /// sets a new one. Each Hold allows one Release, as completing the same source twice
        /// throws; with no Hold at all this does nothing.
        /// </summary>
        public void Release() => _gate?.SetResult();

        public async Task<bool> PayCosts(IEnumerable<KeyValuePair<string, double>> costs, string itemType, string itemId,
            CancellationToken cancellation)
        {
            // Counted before the wait and before the affordability check, so a test can see a
            // payment that is still held, and refused ones count too.
            Calls++;
            if (_gate != null)
            {
                await _gate.Task;
            }
            // The costs are read once into a list because they are used twice below. This happens
            // after the wait, so the balance that decides is the one at the time of release.
            var list = costs.ToList();
            if (!Currencies.CanAfford(list))
            {
                return false;
            }
            Currencies.Subtract(list, itemType, itemId);
            return true;
        }
    }
}
