/*
 * Measures two chest screens on a real UI root, with stub services in place of the game's. Setup
 * builds the root and its container, drives the opening menu to the step where its cards are
 * shown, then places the rewards menu beside it under the same UI container. One benchmark ticks
 * that whole UI, the other refills the rewards page. Both depend on the state Setup leaves behind:
 * the opening menu must still be at its card step when measuring starts.
 */
using BenchmarkDotNet.Attributes;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Server.Model;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Screens.Chests.Services;
using Duskwold.UI.Screens.Chests.Views;
using Duskwold.UI.Screens.Rewards.Services;
using Duskwold.UI.Screens.Rewards.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Widgets.RewardSlot;

namespace Duskwold.Bench.UI;

/// <summary>
/// The chest screens on the game's UI root: one frame of the chest ceremony with 30 cards in flight (their flights
/// held open; target under 0.5 ms and 0 B, the bar of <see cref="GameCanvasBenchmark"/>, run beside it), and one
/// page of the rewards menu built from its nine rewards (target under 2 ms).
/// <c>dotnet run -c Release --project bench/Duskwold.Bench -- --filter *ChestScreens* *GameCanvas*</c>
/// </summary>
[MemoryDiagnoser]
public class ChestScreensBenchmarks
{
    public const int Cards = 30;

    private static readonly string[] Animals = ["wolf", "bear", "owl", "stag", "boar", "fox"];

    private EngineLoop _loop = null!;
    private DuskwoldUISystem _system = null!;
    private RewardsMenu _rewards = null!;
    private IRewardSlotUIModel[] _page = [];

    [GlobalSetup]
    public void Setup()
    {
        _loop = new EngineLoop();
        _system = DuskwoldUIRoot.Create(_loop.Scenes.PersistentScene);
        var container = new DiContainer(_loop.ProjectContainer);
        container.Install(new UIFrameworkInstaller(_system));
        // The stubs are bound before anything is injected, so the menus placed later get them and
        // need no running game or server.
        container.Bind<IChestsUIService>().To<Chests>().AsSingle();
        container.Bind<IRewardsUIService>().To<Grants>().AsSingle();
        container.Inject(_system);
        _system.Container = container;
        _system.Initialize();

        var opening = Place<ChestOpeningMenu>(ChestOpeningMenu.Build(), container);
        // the flights take far longer than the run: every frame measured has all the cards on their way
        opening.CardsSequenceData = opening.CardsSequenceData with { movementDuration = 1e6f };
        // The names repeat through the remainder: card 7 takes 7 % 6 = 1, the bear. Thirty cards
        // thus show each of the six animals five times, with equal ids.
        opening.SetData(ChestsConstants.COMMON_CHEST_ID, Enumerable.Range(0, Cards).Select(i => (IRewardSlotUIModel)new Card(Animals[i % Animals.Length])).ToList());
        opening.SetInitialState();
        _system.ShowMenuInstantly(opening);
        opening.SubscribeToEvents();
        opening.OnCloseButtonClicked();
        // Waits at most 600 ticks, ten simulated seconds, and stops as soon as the step is
        // reached. The check after it fails the set-up, since otherwise the benchmark would time a
        // screen with no cards in flight.
        for (var i = 0; i < 600 && opening.CurrentStep != ChestOpeningMenu.eSequenceStep.SEEING_CARDS; i++) Tick();
        if (opening.CurrentStep != ChestOpeningMenu.eSequenceStep.SEEING_CARDS) throw new InvalidOperationException("the chest never opened");
        for (var i = 0; i < 60; i++) Tick();

        _rewards = Place<RewardsMenu>(RewardsMenu.Build(), container);
        _page = Enumerable.Range(0, RewardsMenu.PageSize).Select(i => (IRewardSlotUIModel)new Card(Animals[i % Animals.Length])).ToArray();
        // Builds the page once here, so the first measured build is not also the first use of its
        // views.
        BuildRewardsPage();
    }

    [GlobalCleanup]
    public void Cleanup() => _loop.Dispose();

    [Benchmark]
    public void ChestOpeningFrameWithThirtyCardsInFlight() => Tick();

    [Benchmark]
    public void RewardsMenuPageBuilt() => BuildRewardsPage();

    private void BuildRewardsPage()
    {
        // The data goes in before Next, which moves the menu on to it. The same array is passed
        // each time, so making the models is not part of the measured cost.
        _rewards.SetData(_page, "Bench", "page");
        _rewards.Next();
    }

    private void Tick()
    {
        // The UI system goes first, so what it changes is already in place when the engine runs
        // its frame.
        _system.Tick(1f / 60f);
        _loop.RunFrame(1.0 / 60.0);
    }

    /// <summary>
    /// Parents the screen, injects its whole hierarchy, and only then activates and initializes it,
    /// so both of those steps can use the injected services. The menu component must sit on the
    /// root itself, as that is the only object searched.
    /// </summary>
    private T Place<T>(SceneObject root, DiContainer container) where T : DuskwoldMenu
    {
        root.SetParent(_system.UiContainer, keepWorldPosition: false);
        container.InjectHierarchy(root);
        root.SetActive(true);
        var menu = root.GetComponent<T>()!;
        menu.Initialize();
        return menu;
    }

    /// <summary>
    /// A reward with fixed values, where only the animal varies: "wolf" gives the id WOLF and the
    /// sprite icon_collection_card_wolf.
    /// </summary>
    private sealed record Card(string Animal) : IRewardSlotUIModel
    {
        public bool IsNew => false;

        public string Id => Animal.ToUpperInvariant();

        public eRewardType RewardType => eRewardType.Card;

        public string Sprite => "icon_collection_card_" + Animal;

        public string NameLocalized => Animal;

        public string AmountFormatted => "x1";

        public double Amount => 1;

        public string RarityRibbonSprite => "tab_collections_title_ribbon_common";
    }

    /// <summary>
    /// Answers with constants and opens nothing: onSuccess is not invoked, so the cards shown are
    /// the ones Setup passes to SetData.
    /// </summary>
    private sealed class Chests : IChestsUIService
    {
        public int GetChestAmount(string chestId) => 0;

        public void OpenChestFromInventory(string chestId, Action<GachaPrizesModel[]> onSuccess)
        {
        }

        public void CountOpenedChest()
        {
        }

        public string GetChestIcon(string chestId) => "icon_chest_" + chestId;

        public string GetChestIdFromSpin(string spinId) => "";

        public string? GetChestOpeningBackgroundId(string chestId) => "meadow";
    }

    private sealed class Grants : IRewardsUIService
    {
        public void GiveRewards(IReadOnlyList<IRewardSlotUIModel> rewards, string itemType, string itemId)
        {
        }

        public void FlyCurrency(SceneObject? from, string currencyType, double amount, string itemType, string itemId)
        {
        }

        public void GiveArcaneReward(string arcaneId, int amount)
        {
        }
    }
}
