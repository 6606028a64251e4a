using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Kernel.Restart;
using Task = System.Threading.Tasks.Task;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Managers.Domain;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Modules.CastleRoomBonuses.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.ResourceGenerators.Domain;
using Duskwold.Modules.VideoRewardsBooster.Domain;
using Duskwold.Modules.Videos.Domain;
using Duskwold.Modules.ABTests.Domain;
using Duskwold.Modules.Witch.Installer;
using Duskwold.Modules.Witch.Persistence;
using Duskwold.Modules.Witch.Services;
using Duskwold.Server.Save;
using Duskwold.Tests.Modules.Currencies;
using Duskwold.Tests.Save;

namespace Duskwold.Tests.Modules.Witch;

/// <summary>
/// The witch module over the real currencies (monster eyes, astral essence, pickaxes) and a small table: one bet,
/// "BET_5", costing <see cref="BetCost"/> eyes, laying one minor card; a major deck of pickaxe cards only (a reading with an
/// x1 card pays one pickaxe); a minor deck of x1 cards (as many as the test gives) fusing <see cref="MergeCost"/> at a time into x2 for <see cref="FusionEssence"/> astral essence.
/// What lies outside the witch answers as a recorder writing to <see cref="Journal"/>; the currency grants the
/// readings pay are written to <see cref="Granted"/>.
/// </summary>
public sealed class WitchWorld : IDisposable
{
    public const string Bet = "BET_5";
    public const int BetCost = 5;
    public const int MergeCost = 3;
    public const int FusionEssence = 10;

    private readonly Duskwold.Engine.Scenes.SceneObject[] _slots = [new("A"), new("B"), new("C")];

    private readonly CurrencyWorld _currencies;

    /// <param name="minorCards">The x1 cards of the minor deck.</param>
    /// <param name="multiplierPowers">The power each multiplier after x1 needs (x2 the first), none by default.</param>
    public WitchWorld(int minorCards = 0, params int[] multiplierPowers)
    {
        _currencies = new CurrencyWorld(Bind,
            CurrencyWorld.Row(WitchCurrencyService.MONSTER_EYE, 0, castle: true), CurrencyWorld.Row(WitchCurrencyService.ASTRAL_ESSENCE, 1, castle: true),
            CurrencyWorld.Row("pickaxe", 2, castle: true));
        var table = _currencies.StaticModel;
        table.witchBets = new() { [Bet] = new() { id = Bet, cost = BetCost, multiplier = 1 } };
        table.witchRewards = new() { [WitchConstants.PICKAXE_TYPE] = new() { id = WitchConstants.PICKAXE_TYPE } };
        table.witchMultipliers = new() { ["x1"] = new() { id = "x1", power_required = 0 } };
        for (var i = 0; i < multiplierPowers.Length; i++)
            table.witchMultipliers["x" + (i + 2)] = new() { id = "x" + (i + 2), power_required = multiplierPowers[i] };
        table.witchArcana = new()
        {
            [WitchConstants.PICKAXE_TYPE] = new() { id = WitchConstants.PICKAXE_TYPE, arcane_type = "Major" },
            ["x1"] = new() { id = "x1", merges_into_id = "x2", merge_cost = MergeCost, astral_essence_cost = FusionEssence, order = 1, arcane_type = "Minor" },
            ["x2"] = new() { id = "x2", order = 2, arcane_type = "Minor" },
        };
        table.witchDecks = new()
        {
            [WitchConstants.MAJOR_ARCANA_DECK_ID] = new() { id = WitchConstants.MAJOR_ARCANA_DECK_ID, cards = [WitchConstants.PICKAXE_TYPE], amount = [1], arcane_type = "Major" },
            [WitchConstants.MINOR_ARCANA_DECK_ID] = new() { id = WitchConstants.MINOR_ARCANA_DECK_ID, cards = ["x1", "x2"], amount = [minorCards, 0], arcane_type = "Minor" },
        };
        Decks.Initialize();
        Witch.Initialize();
    }

    public List<string> Journal { get; } = [];

    public List<(string Currency, double Amount)> Granted { get; } = [];

    /// <summary>What was credited to be flown later ("credit gold 30") and each flight of it as it starts ("fly gold
    /// from A"), in order; the screen's resource slots are "A", "B" and "C", a random one of them other than the one
    /// asked to avoid.</summary>
    public List<string> Flights { get; } = [];

    /// <summary>Runs the action inside a frame, as the game runs its work.</summary>
    public void OnMainThread(Action action)
    {
        _currencies.Engine.MainThread.Post(_ => action(), null);
        _currencies.Engine.RunFrame(0);
    }

    /// <summary>Runs frames of 0.1 s until <paramref name="seconds"/> of engine time have passed.</summary>
    public void Advance(double seconds)
    {
        for (var i = 0; i < Math.Round(seconds * 10); i++)
            _currencies.Engine.RunFrame(0.1);
    }

    public IWitchSystem Witch => _currencies.Resolve<IWitchSystem>();

    public T Resolve<T>() where T : class => _currencies.Resolve<T>();

    public IWitchDecksService Decks => _currencies.Resolve<IWitchDecksService>();

    public WitchArcanaRepository Arcana => _currencies.Resolve<WitchArcanaRepository>();

    public IWitchPersistenceService Saves => _currencies.Resolve<IWitchPersistenceService>();

    public IWitchCurrencyService Currency => _currencies.Resolve<IWitchCurrencyService>();

    public IWitchRewardModelFactory RewardModels => _currencies.Resolve<IWitchRewardModelFactory>();

    /// <summary>The video rewards booster's factor the witch reads (the recorder answers 0 until it is set).</summary>
    public float BoosterMultiplier
    {
        set => Recorder.Of(_currencies.Resolve<IVideoRewardsBoosterService>()).Answers["get_CurrentMultiplier"] = _ => value;
    }

    public double this[string currency]
    {
        get => _currencies.Currencies.Get(currency);
        set => _currencies.Currencies.GetController(currency).SetAmount(value, "");
    }

    public int Told(string call) => Journal.Count(line => line == call);

    public void Dispose() => _currencies.Dispose();

    private void Bind(DiContainer container)
    {
        container.BindInstance<IGlobalsSystem>(new DefaultGlobals());
        container.BindInstance(new RandomSources(7));
        container.Bind<GameCancellationTokenSource>().AsSingle();
        Recorder.BindEach(container, [typeof(IWitchEventsListener), typeof(IWitchDailyDrawsService), typeof(IWitchBetsService),
            typeof(IWitchChronomancySimulation), typeof(IWitchRaids), typeof(ICastleRoomBonusesService),
            typeof(IResourceGeneratorsSystem), typeof(IBuildingResourcesUseCases), typeof(IVideosSystem), typeof(INoAdsTypeAbTestService),
            typeof(IVideoRewardsBoosterService), typeof(ISaveService)], Journal);
        var features = Recorder.Create<IWitchGameplayFeaturesService>(Journal);
        Recorder.Of(features).Answers["IsValidMajorCard"] = _ => true;
        container.BindInstance(features);
        var managers = Recorder.Create<IManagersBonusService>(Journal);
        Recorder.Of(managers).Answers["GetCardsToDrawMultiplier"] = _ => 1;
        container.BindInstance(managers);
        var grants = Recorder.Create<ICurrencyRewardGrants>(Journal);
        Recorder.Of(grants).Answers["GiveRewardWithPremium"] = args =>
        {
            var info = (CurrencyRewardCreateInfo)args[0]!;
            Granted.Add((info.CurrencyType, info.Amount));
            return Task.FromResult(true);
        };
        Recorder.Of(grants).Answers["Grant"] = args =>
        {
            var info = (CurrencyRewardCreateInfo)args[0]!;
            Flights.Add($"credit {info.CurrencyType} {info.Amount}");
            return Task.FromResult(true);
        };
        Recorder.Of(grants).Answers["FlyGranted"] = args =>
        {
            var info = (CurrencyRewardCreateInfo)args[0]!;
            Flights.Add($"fly {info.CurrencyType} from {info.Source?.Name}");
            return null;
        };
        container.BindInstance(grants);
        var screens = Recorder.Create<IWitchScreens>(Journal);
        var random = new Random(3);
        Recorder.Of(screens).Answers["GetRandomResourceSlot"] = args =>
        {
            var others = _slots.Where(slot => slot != args[0]).ToList();
            return others[random.Next(others.Count)];
        };
        container.BindInstance(screens);
        container.Install(new WitchModuleInstaller());
    }
}
