/*
 * Plays the placeholder ad through its port and presses its close button before and after the end,
 * counting how often the closing is reported. Calls that touch the screen go through OnMainThread,
 * and a Step or Advance follows before the result is read. The fixture's clock is moved by hand,
 * so each press falls at a known moment of the ad.
 */
using Duskwold.Platform.Ads;
using Duskwold.TestSupport;
using Duskwold.UI.Screens.Videos.Installer;
using Duskwold.UI.Screens.Videos.Views;

namespace Duskwold.Tests.UI.Screens.Videos;

/// <summary>
/// The video screens alone: the desktop's placeholder ad covers every screen while it plays, its collect button stays
/// shut until the ad has played to the end (the second ad's too), and the press that closes it is reported once.
/// </summary>
[Collection(ScreenWindowCollection.Name)]
public sealed class PlaceholderAdScreenTests : IDisposable
{
    private readonly ScreenFixture _screen = new();
    private readonly Duskwold.Engine.Localization.Localization _texts = GameTexts.Load();

    public PlaceholderAdScreenTests() =>
        _screen.Show(new VideoScreensInstaller(), bind: c => c.BindInstance(_texts).AsSingle());

    [Fact]
    public void The_ad_closes_only_once_it_has_played_to_the_end_and_tells_it_once()
    {
        var player = _screen.Resolve<IPlaceholderAdPlayer>();
        var closed = 0;

        _screen.OnMainThread(() => player.Play(3f, () => closed++));
        _screen.Step();

        Assert.True(player.IsAdPlaying);
        Assert.Contains(_texts.Get("UI_AD_TITLE", PlaceholderAdPlayer.Sheet), _screen.TextsWithin(PlaceholderAdPlayer.RootName));
        // 2.5 of the ad's 3 seconds have played, so the press that follows is too early; the 0.6 s
        // further down brings it to 3.1 s, past the end.
        _screen.Advance(2.5);
        _screen.Tap(PlaceholderAdPlayer.CloseButtonName);
        _screen.Step();
        Assert.Equal(0, closed);
        Assert.True(player.IsAdPlaying, "a press before the end closes nothing");

        _screen.Advance(0.6);
        Assert.Equal(_texts.Get("UI_AD_CLOSE", PlaceholderAdPlayer.Sheet), _screen.TextsWithin(PlaceholderAdPlayer.CloseButtonName).Single());
        _screen.Tap(PlaceholderAdPlayer.CloseButtonName);
        _screen.Step();

        Assert.Equal(1, closed);
        Assert.False(player.IsAdPlaying);
        Assert.Null(_screen.TryFind(PlaceholderAdPlayer.RootName));
    }

    [Fact]
    public void A_second_ad_plays_in_the_same_screen_from_the_start()
    {
        var player = _screen.Resolve<IPlaceholderAdPlayer>();
        // Each ad adds its own name, so the list shows which ad reported, in what order and how
        // often.
        var closed = new List<string>();
        _screen.OnMainThread(() => player.Play(1f, () => closed.Add("first")));
        _screen.Advance(1.1);
        _screen.Tap(PlaceholderAdPlayer.CloseButtonName);
        _screen.Step();

        _screen.OnMainThread(() => player.Play(2f, () => closed.Add("second")));
        _screen.Step();

        // Had the second ad kept the first one's 1.1 s, it would stand at 2.6 s of its 2 and this
        // press would close it; started afresh, it is still shut at 1.5 s.
        _screen.Advance(1.5);
        _screen.Tap(PlaceholderAdPlayer.CloseButtonName);
        _screen.Step();
        Assert.Equal(["first"], closed);
        _screen.Advance(0.6);
        _screen.Tap(PlaceholderAdPlayer.CloseButtonName);
        _screen.Step();
        Assert.Equal(["first", "second"], closed);
        Assert.Empty(_screen.Problems);
    }

    public void Dispose() => _screen.Dispose();
}
