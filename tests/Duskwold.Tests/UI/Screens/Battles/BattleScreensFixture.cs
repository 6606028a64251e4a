using System.Diagnostics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Assets;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Artifacts.Domain;
using Duskwold.Modules.Battles.Domain;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.DayNightCycle.Domain;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.VisualBattle.Installer;
using Duskwold.Server.Model;
using Duskwold.Tests.Content;
using Duskwold.Tests.Game;
using Duskwold.Tests.Modules.Heroes;
using Duskwold.Tests.Modules.VisualBattle;
using Duskwold.TestSupport;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Screens.Battles.Installer;
using Duskwold.UI.Screens.Battles.Services;
using Duskwold.UI.Screens.Battles.Views;
using Duskwold.UI.Screens.Heroes.Services;
using Duskwold.UI.Screens.Rewards.Services;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.Tests.UI.Screens.Battles;

/// <summary>
/// The battle screens alone over an event battle entered as the battle button enters it: the screen fixture's
/// engine, the battle's test world (the shipped units, skills, artifacts and event battles, one hero unlocked with a battle skill to learn unless the test says not, a running
/// weekly event whose first battle is current and an army of soldiers), and the visual battle module installed whole
/// over it after the screens' ports, as the game scene installs it, ticked each frame as the game loop ticks it. What
/// the battle asks of the rest of the game (camera, city, castle, day and night, transitions, the world selection
/// lock, a hero's release, the reward flight, navigation, music) is journaled; the city answers as the event city. The fight's end opens
/// the result popup as in the game, through the battle's events emitter.
/// </summary>
public sealed class BattleScreensFixture : IDisposable
{
    public const string FirstBattle = "EVENT_BATTLE_01";

    /// <summary>The sounds the screens play.</summary>
    public AudioRecorder Audio { get; } = new();

    public BattleScreensFixture(long soldiers = 20, bool hero = true, bool window = false, Action<DuskwoldGameStaticModel>? content = null)
    {
        Screen = new ScreenFixture(window, Audio);
        Audio.Clock = () => Screen.Engine.Time.UnscaledTime;
        World = new BattleWorld(table =>
        {
            table.battles = ContentSet.Load().Model.battles;
            // a battle skill the hero learns at its second rank, so its information lists an upgrade
            table.heroSkills!["CLEAVE"] = HeroesWorld.Skill("CLEAVE", "WARRIOR", eHeroSkillEffect.POWERUP, "Strength", "battle", [1f], [2]);
            content?.Invoke(table);
        }, engine: Screen.Engine, events: Event);
        // the battle test's own battle and battlefield make way for the one the screens enter
        World.Harness.Close();
        World.Container.Resolve<IArtifactsGameService>().Initialize();
        if (hero) World.Heroes.Unlocked("WARRIOR");
        Battles = World.Container.Resolve<IBattleSystem>();
        Battles.Initialize();
        Battles.StartBattle(FirstBattle);
        Battles.PlayerArmy.AddUnits("SOLDIER", soldiers);
        Screen.Show(new BattleOverScreens(), World.Container, c =>
        {
            // the app's random source, seeded: the same taps fight the same battle
            c.BindInstance(new RandomSources(1)).AsSingle();
            c.BindInstance(CallLog.Create<IMenuTransitionService>(Journal, log =>
            {
                log.Answers[nameof(IMenuTransitionService.ShowTransitionAsync)] = _ => Task.CompletedTask;
                log.Answers[nameof(IMenuTransitionService.HideTransitionAsync)] = _ => Task.CompletedTask;
            })).AsSingle();
            c.BindInstance(CallLog.Create<ISelect2dService>(Journal)).AsSingle();
            c.BindInstance(CallLog.Create<Duskwold.UI.Framework.Widgets.Tooltips.ITooltipListener>(Journal)).AsSingle();
            c.BindInstance(CallLog.Create<ICameraService>(Journal)).AsSingle();
            c.BindInstance(CallLog.Create<IUICameraService>(Journal)).AsSingle();
            c.BindInstance(CallLog.Create<ISceneFinderService>(Journal)).AsSingle();
            c.BindInstance(CallLog.Create<IDayNightCycleService>(Journal)).AsSingle();
            c.BindInstance(CallLog.Create<ICastleSystem>(Journal)).AsSingle();
            c.BindInstance(CallLog.Create<IDungeonBattleScreens>(Journal, log => log.Answers[nameof(IDungeonBattleScreens.OfferRoomBlessings)] = args =>
            {
                Journal.Add(nameof(IDungeonBattleScreens.OfferRoomBlessings) + "(" + args[0] + ", " + args[1] + ")");
                BlessingsClosed = (Action)args[2]!;
                return null;
            })).AsSingle();
            c.BindInstance(CallLog.Create<IDuskwoldCitySystem>(Journal, log => log.Answers["get_" + nameof(IDuskwoldCitySystem.IsCurrentCityEvent)] = _ => true)).AsSingle();
            c.BindInstance(CallLog.Create<IRewardsUIService>(Journal)).AsSingle();
            c.BindInstance(CallLog.Create<INavigationUIService>(Journal)).AsSingle();
            c.BindInstance(CallLog.Create<Duskwold.Modules.Audio.Domain.IDuskMusicService>(Journal)).AsSingle();
            c.BindInstance(CallLog.Create<IHeroesUIModelsService>(Journal, log =>
            {
                log.Answers[nameof(IHeroesUIModelsService.GetHeroPortrait)] = args => "icon_hero_" + ((string)args[0]!).ToLowerInvariant();
                log.Answers[nameof(IHeroesUIModelsService.GetHeroNameLocalized)] = args => (string)args[0]!;
            })).AsSingle();
            // the hero is free at once: its release is the heroes' screens' to show; the journal keeps whether the
            // shop may be offered on the way
            c.BindInstance(CallLog.Create<IHeroesUIService>(Journal, log => log.Answers[nameof(IHeroesUIService.TrySelectHero)] = args =>
            {
                Journal.Add(nameof(IHeroesUIService.TrySelectHero) + "(" + args[0] + ", allowShopNavigation: " + args[2] + ")");
                ((Action)args[1]!)();
                return null;
            })).AsSingle();
        });
        // the battle button's press, inside a frame as a tap is
        Screen.Engine.MainThread.Post(_ => Screen.Resolve<IBattlesUIService>().EnterEventBattle(), null);
        StepUntilSettled(() => Visual.Phase == eBattlePhase.Preparation && Screen.Resolve<IEnterBattleService>() is { IsEnteringBattle: false }
            && Screen.CanTap(BattleMenu.AutoDeployButtonName), "entering the event battle");
    }

    public ScreenFixture Screen { get; }

    public BattleWorld World { get; }

    public TestRotatingEvent Event { get; } = new();

    public IBattleSystem Battles { get; }

    public IVisualBattleSystem Visual => Screen.Resolve<IVisualBattleSystem>();

    /// <summary>What the screens and the battle asked of the rest of the game, in order.</summary>
    public List<string> Journal { get; } = [];

    /// <summary>What the blessing choice a won dungeon room offered runs once it has closed; null until one is offered.</summary>
    public Action? BlessingsClosed { get; private set; }

    /// <summary>
    /// Steps until <paramref name="condition"/> holds: the battlefield's scene loads beside the screens over frames
    /// and off the main thread, so this waits up to half a minute, not a count of frames.
    /// </summary>
    public void StepUntilSettled(Func<bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition() && clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            Screen.Step();
        }
        Assert.True(condition(), $"{what} did not happen:\n{string.Join("\n", Screen.Problems)}");
    }

    /// <summary>Places the whole army by the automatic deploy and fights at the fastest speed until the result popup shows.</summary>
    public void FightToTheResult()
    {
        Screen.Tap(BattleMenu.AutoDeployButtonName);
        Screen.Tap(BattleMenu.StartButtonName);
        Screen.Tap(BattleMenu.SpeedButtonName);
        Screen.Tap(BattleMenu.SpeedButtonName);
        Screen.StepUntil(() => Screen.CanTap(BattleResultPopup.ClaimButtonName) || Screen.CanTap(BattleResultPopup.AcceptButtonName), "the end of the fight", 60 * 120);
    }

    public bool NoExceptions => !Screen.Problems.Any(p => p.StartsWith("[Exception]", StringComparison.Ordinal));

    public void Dispose()
    {
        Screen.Dispose();
        World.Dispose();
    }

    /// <summary>The battle screens with the battle beneath them, in the game scene's order: the screens' ports, then the module.</summary>
    private sealed class BattleOverScreens : ScreenInstaller
    {
        private readonly BattleScreensInstaller _screens = new();

        public override void InstallPorts(DiContainer container)
        {
            _screens.InstallPorts(container);
            container.Install(new VisualBattleInstaller());
            container.BindInterfacesAndSelfTo<BattleLoop>().AsSingle();
            container.BindContextSystem<BattleLoop>();
        }

        public override void InstallViews(DiContainer container) => _screens.InstallViews(container);
    }

    /// <summary>The game loop's part in a battle: the entry set up at start, the battlefield ticked every frame.</summary>
    [GameLoopPlace(Tick = 10)]
    private sealed class BattleLoop(IVisualBattleGameService battle) : IInitializable, IGameTickable, IDisposable
    {
        public void Initialize() => battle.Initialize();

        public void Tick(float deltaTime) => battle.Tick(deltaTime);

        public void Dispose() => battle.Dispose();
    }
}
