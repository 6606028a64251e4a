using Duskwold.Engine.UI;
using Duskwold.Game.Away.Domain;
using Duskwold.UI.Screens.WelcomeBack.Views;

namespace Duskwold.Tests.UI.Screens.WelcomeBack;

/// <summary>A welcome-back row's bars and amount over its animation, stepped on a headless engine.</summary>
public sealed class WelcomeResourceRowTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly List<string> _events = new();

    public void Dispose() => _ui.Dispose();

    private WelcomeResourceRow Play(WelcomeResourceUIModel model)
    {
        var root = _ui.Scene.CreateRoot("Rows");
        root.AddComponent<Canvas>();
        var row = WelcomeResourceRow.Build(root, 0, 112f, model, "");
        row.Animate(_ui.Engine.Tweens, v => v.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture),
            () => _events.Add("green"), () => _events.Add("red"), () => _events.Add("end"));
        return row;
    }

    [Theory]
    // made 100, used 20, stolen 40: counts to 80, then loses half of it
    [InlineData(100, 20, 40, 0, 40, 1f, 0.5f, "green,red,end")]
    // made 100, nothing stolen: the red bar never moves
    [InlineData(100, 0, 0, 0, 100, 1f, 0f, "green,end")]
    // only used, 30 of a stock of 50: a loss shows the net change over a red bar of what was used
    [InlineData(0, 30, 0, 50, -30, 0f, 0.6f, "green,red,end")]
    // used more than was held: the red bar stops at its end
    [InlineData(0, 90, 0, 20, -90, 0f, 1f, "green,red,end")]
    public void A_rows_bars_end_on_its_net_amount(double made, double used, double stolen, double held, double shown, float green, float red, string events)
    {
        var row = Play(new WelcomeResourceUIModel("wood", made, used, stolen, held));
        _ui.Seconds(WelcomeResourceRow.AddSeconds + WelcomeResourceRow.StealSeconds + 4 * WelcomeResourceRow.Pause);

        Assert.Equal(shown, row.DisplayedAmount, 3);
        Assert.Equal(green, row.Green, 3);
        Assert.Equal(red, row.Red, 3);
        Assert.Equal(events, string.Join(",", _events));
    }

    [Fact]
    public void A_loss_shows_the_stock_it_started_from_then_the_net_change_as_soon_as_the_red_bar_starts()
    {
        var row = Play(new WelcomeResourceUIModel("wood", 10, 30, 0, 50));
        _ui.Frames(2);
        Assert.Equal(60, row.DisplayedAmount, 3);
        Assert.Equal("60", row.AmountLabel!.Value);
        Assert.Equal(["green"], _events);

        _ui.Seconds(WelcomeResourceRow.Pause + 0.1);
        Assert.Equal(-20, row.DisplayedAmount, 3);
        Assert.Equal("-20", row.AmountLabel!.Value);
        Assert.InRange(row.Red, 0.001f, 0.5f);
    }
}
