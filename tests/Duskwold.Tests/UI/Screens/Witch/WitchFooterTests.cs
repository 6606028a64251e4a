using System.Numerics;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.News.Domain;
using Duskwold.Modules.News.Services;
using Duskwold.Modules.ResourceGenerators.Domain;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Modules.Witch.Services;
using Duskwold.TestSupport;
using Duskwold.Tests.Save;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Widgets.Common;
using Duskwold.UI.Screens.Witch.Installer;
using Duskwold.UI.Screens.Witch.Views;
using Duskwold.UI.Shell.Kit;

namespace Duskwold.Tests.UI.Screens.Witch;

/// <summary>
/// The witch's part of the footer built on its own canvas over the witch's screens, with two bets unlocked (the second
/// just now, so marked new), the monster eyes held and flying, and the village's generator of eyes when it has one.
/// </summary>
[Collection(ScreenWindowCollection.Name)]
public sealed class WitchFooterTests : IDisposable
{
    private const float ButtonSize = 120f;

    private ScreenFixture _screen = new();
    private readonly List<string> _journal = [];
    private readonly NewsService _news = new(Recorder.Create<INewsEventsListener>([]));
    private IWitchBetStaticModel[] _bets = [new WitchBetStaticModel("BET_1", 10, 1, 0), new WitchBetStaticModel("BET_2", 30, 3, 1)];
    private double _held = 12;
    private double _flying;
    private IResourceGeneratorController? _generator;
    private float _remaining = 150.6f;

    public void Dispose() => _screen.Dispose();

    private (WitchFooterWidget Footer, Indicator Badge) Show()
    {
        _news.Initialize();
        _news.RegisterAsNew("BET_2");
        _screen.Show(new WitchScreensInstaller(), bind: c =>
        {
            Recorder.BindEach(c, [typeof(IWitchSystem), typeof(IWitchMultipliersService), typeof(IPrettifierService), typeof(IStatisticsService)], _journal);
            var bets = Recorder.Create<IWitchBetsService>(_journal);
            Recorder.Of(bets).Answers["GetUnlockedBets"] = _ => _bets;
            Recorder.Of(bets).Answers["IsUnlocked"] = _ => true;
            c.BindInstance(bets);
            var table = Recorder.Create<IWitchBetsRepository>(_journal);
            Recorder.Of(table).Answers["get_Bets"] = _ => _bets;
            c.BindInstance(table);
            var bonus = Recorder.Create<IWitchRewardsBonusService>(_journal);
            Recorder.Of(bonus).Answers["GetCardsToDrawMultiplier"] = _ => 1;
            c.BindInstance(bonus);
            c.BindInstance<INewsService>(_news);
            var currencies = Recorder.Create<ICurrencyService>(_journal);
            Recorder.Of(currencies).Answers["Get"] = args => (string)args[0]! == "monster_eye" ? _held : 0d;
            c.BindInstance(currencies);
            var inFlight = Recorder.Create<ICurrencyRewardsInFlight>(_journal);
            Recorder.Of(inFlight).Answers["InFlight"] = args => (string)args[0]! == "monster_eye" ? _flying : 0d;
            c.BindInstance(inFlight);
            var generators = Recorder.Create<IResourceGeneratorsSystem>(_journal);
            Recorder.Of(generators).Answers["TryGetResourceGenerator"] = args =>
            {
                args[1] = (string)args[0]! == "monster_eye" ? _generator : null;
                return args[1] != null;
            };
            c.BindInstance(generators);
        });
        var screen = UiKit.Screen("Footer", _screen.Menus.SceneObject, 0);
        var bar = UiKit.Placed(screen, "Bar", new Vector2(0f, -400f), new Vector2(540f, ButtonSize));
        var button = UiKit.Placed(bar, "WitchButton", Vector2.Zero, new Vector2(ButtonSize));
        var badge = Badges.On<WitchBetIndicatorConditions>(button, ButtonSize);
        var footer = WitchFooterWidget.Build(bar, button, badge);
        _screen.Container.InjectHierarchy(screen);
        badge.Initialize();
        footer.Initialize();
        footer.SubscribeToEvents();
        footer.Refresh();
        badge.Refresh();
        _screen.Step();
        return (footer, badge);
    }

    private IResourceGeneratorController Generator(int max, int produced)
    {
        var generator = Recorder.Create<IResourceGeneratorController>([]);
        Recorder.Of(generator).Answers["get_MaxAmount"] = _ => max;
        Recorder.Of(generator).Answers["get_ProducedAmount"] = _ => produced;
        Recorder.Of(generator).Answers["get_RemainingTimeUnscaled"] = _ => _remaining;
        return generator;
    }

    [Fact]
    public void A_bet_unlocked_marks_the_witchs_button_until_the_player_picks_it_in_the_footer()
    {
        var (footer, badge) = Show();
        Assert.True(badge.NoticeIcon!.ActiveSelf);
        Assert.Null(_screen.TryFind(WitchBetSelectorWidget.WayBackName));

        _screen.Tap(WitchBetSelectorWidget.ButtonName);
        _screen.Step();

        Assert.Equal("BET_2", footer.BetSelector.SelectedBet!.Id);
        Assert.False(_news.IsNew("BET_2"));
        Assert.False(badge.NoticeIcon.ActiveSelf);

        // the largest bet shows the way back, and the next tap takes it to the smallest
        Assert.NotNull(_screen.TryFind(WitchBetSelectorWidget.WayBackName));
        _screen.Tap(WitchBetSelectorWidget.ButtonName);
        _screen.Step();
        Assert.Equal("BET_1", footer.BetSelector.SelectedBet!.Id);
        Assert.Null(_screen.TryFind(WitchBetSelectorWidget.WayBackName));
    }

    /// <summary>The unlocked bets ("id:cost:multiplier"), then per press of the selector the bet chosen, its cost on
    /// the selector's plate (the plate named after the bet, the last plate for a bet without one of its own) and what
    /// the preview floats: the cards it draws, "MAX" for the last bet. With a single bet the selector does not show.</summary>
    [Theory]
    [InlineData("BET_1:10:1", "")]
    [InlineData("BET_1:10:1 BET_2:30:3 BET_3:60:5", "BET_2 BET_2 x30 x3, BET_3 BET_3 x60 MAX, BET_1 BET_1 x10 x1, BET_2 BET_2 x30 x3")]
    [InlineData("BET_1:10:1 NIGHT_BET:45:2", "NIGHT_BET BET_4 x45 MAX, BET_1 BET_1 x10 x1")]
    public void Each_press_of_the_selector_moves_to_the_next_bet_and_floats_what_it_draws(string bets, string presses)
    {
        _bets = [.. bets.Split(' ').Select(bet => bet.Split(':')).Select(b => new WitchBetStaticModel(b[0], int.Parse(b[1]), int.Parse(b[2]), 0))];
        var (footer, _) = Show();
        Assert.Equal(_bets.Length > 1, footer.BetSelector.SceneObject.ActiveSelf);

        var heard = new List<string>();
        for (var i = 0; i < presses.Split(", ", StringSplitOptions.RemoveEmptyEntries).Length; i++)
        {
            _screen.Tap(WitchBetSelectorWidget.ButtonName);
            _screen.Step();
            var plate = footer.BetSelector.SceneObject.GetComponentsInChildren<WitchBetVisual>().Single(v => v.SceneObject.ActiveSelf);
            heard.Add($"{footer.BetSelector.SelectedBet!.Id} {plate.BetId} {plate.MultiplierLabel!.Value} {footer.Rewards.ShownText}");
        }

        Assert.Equal(presses, string.Join(", ", heard));
    }

    [ScreenshotFact]
    public void The_largest_bet_is_drawn_with_its_way_back()
    {
        _screen.Dispose();
        _screen = new ScreenFixture(window: true);
        Show();
        _screen.Tap(WitchBetSelectorWidget.ButtonName);
        _screen.Step(10);
        _screen.Screenshot("witch", "witch_footer_largest_bet.png");
    }

    /// <summary>A max of -1 stands for a village without a generator of eyes. Above the most the village makes (eyes
    /// won or bought) the count stands alone: a gauge read past its end looks broken. While it still makes eyes the
    /// time to the next batch shows beside it, in whole seconds (the generator's 150.6 s); -1 for none shown.</summary>
    [Theory]
    [InlineData(12, 2, 18, 3, "10<size=75%>/18</size>", "+3", 150)]
    [InlineData(18, 0, 18, 3, "18<size=75%>/18</size>", "MAX", -1)]
    [InlineData(23, 0, 20, 3, "23", "MAX", -1)]
    [InlineData(23, 4, 20, 3, "19<size=75%>/20</size>", "+3", 150)]
    [InlineData(1, 3, 18, 3, "0<size=75%>/18</size>", "+3", 150)]
    [InlineData(5, 0, -1, 0, "5", "", -1)]
    public void The_eyes_beside_her_button_show_what_has_landed_against_what_the_village_makes(double held, double flying, int max, int produced,
        string amount, string generation, int seconds)
    {
        (_held, _flying, _generator) = (held, flying, max < 0 ? null : Generator(max, produced));
        var (footer, _) = Show();

        Assert.Equal((amount, generation, Time(seconds)), (footer.MonsterEyes.AmountText, footer.MonsterEyes.GenerationText, footer.MonsterEyes.TimeText));

        // a batch lands: the display follows within the frame
        _held += 4;
        _screen.Step();
        Assert.StartsWith(((int)Math.Max(0, _held - flying)).ToString(System.Globalization.CultureInfo.InvariantCulture), footer.MonsterEyes.AmountText, StringComparison.Ordinal);
    }

    /// <summary>The short form with at most two units (the fixture binds no texts, so the units read as their keys);
    /// empty for a negative time.</summary>
    private static string Time(int seconds) => seconds < 0 ? "" : seconds.ToShortReadableTime(2);

    [Fact]
    public void The_time_to_the_next_batch_counts_down_and_goes_at_the_cap()
    {
        (_held, _generator) = (10, Generator(18, 3));
        var (footer, _) = Show();
        Assert.Equal(Time(150), footer.MonsterEyes.TimeText);

        _remaining = 59.2f;
        _screen.Step();
        Assert.Equal(Time(59), footer.MonsterEyes.TimeText);

        _held = 18;
        _screen.Step();
        Assert.Equal(("MAX", ""), (footer.MonsterEyes.GenerationText, footer.MonsterEyes.TimeText));
    }

    [ScreenshotFact]
    public void The_eyes_still_being_made_are_drawn_with_the_batch_and_the_time_to_it()
    {
        _screen.Dispose();
        _screen = new ScreenFixture(window: true);
        (_held, _generator) = (12, Generator(18, 3));
        var (footer, _) = Show();
        _screen.Step(10);
        Assert.Equal(("+3", Time(150)), (footer.MonsterEyes.GenerationText, footer.MonsterEyes.TimeText));
        _screen.Screenshot("witch", "witch_footer_eyes_being_made.png");
    }

    [ScreenshotFact]
    public void The_eyes_held_beyond_what_the_village_makes_are_drawn_as_a_count_under_its_full_mark()
    {
        _screen.Dispose();
        _screen = new ScreenFixture(window: true);
        (_held, _generator) = (23, Generator(20, 3));
        var (footer, _) = Show();
        _screen.Step(10);
        Assert.Equal(("23", "MAX"), (footer.MonsterEyes.AmountText, footer.MonsterEyes.GenerationText));
        _screen.Screenshot("witch", "witch_footer_eyes_beyond_the_cap.png");
    }
}
