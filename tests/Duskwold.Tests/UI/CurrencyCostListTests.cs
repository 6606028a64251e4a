/*
 * Drives a CurrencyCostListWidget on a fixture canvas and checks what its entries show after
 * SetData, recolouring and Dispose. xUnit creates a new instance of the class for every test, so
 * the constructor gives each one a fresh scene and an empty list. The tests read the widget
 * through Shown and Icons, which are projected again at every access and so follow the latest
 * SetData.
 */
using System.Numerics;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Widgets.Common;

namespace Duskwold.Tests.UI;

public sealed class CurrencyCostListTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly CurrencyCostListWidget _list;

    public CurrencyCostListTests()
    {
        var root = _ui.Scene.CreateRoot("Screen");
        root.AddComponent<Canvas>();
        _list = CurrencyCostListWidget.Create(root, "Costs", Vector2.Zero);
        _list.Initialize();
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The text handed to the model is the plain amount, so a cost of 25 is expected back as "25".
    /// </summary>
    private static ICurrencyValueUIModel[] Costs(params (string Currency, int Amount)[] costs) =>
        costs.Select(c => (ICurrencyValueUIModel)new CurrencyValueUIModel(c.Currency, c.Amount, c.Amount.ToString())).ToArray();

    private string[] Shown => _list.Amounts.Select(a => a.Value).ToArray();

    private string[] Icons => _list.Icons.Select(icon => icon.Image!.GetComponent<KitSprite>()!.spriteName).ToArray();

    [Fact]
    public void A_rebuild_shows_one_entry_per_cost_in_order_and_reuses_the_entries()
    {
        _list.SetData(Costs(("gold", 25), ("wood", 15), ("stone", 4)));
        Assert.Equal(["25", "15", "4"], Shown);
        Assert.Equal([CurrencyValueWidget.IconPrefix + "gold", CurrencyValueWidget.IconPrefix + "wood", CurrencyValueWidget.IconPrefix + "stone"], Icons);
        Assert.Equal(3 * CurrencyCostListWidget.EntryWidth, _list.SceneObject.RectTransform.Rect.Width);
        // Copied to a list so that these three objects can be compared with the children after
        // later rebuilds.
        var entries = _list.SceneObject.Children.ToList();

        _list.SetData(Costs(("gems", 2)));
        Assert.Equal(["2"], Shown);
        Assert.Equal(entries, _list.SceneObject.Children);
        // Going from three costs to one keeps the surplus entries as inactive children, while
        // Amounts holds just the one in use.
        Assert.Equal([true, false, false], entries.Select(e => e.ActiveSelf));
        Assert.Equal(0f, entries[0].RectTransform.AnchoredPosition.X);

        _list.SetData(Costs(("gold", 1), ("wood", 2), ("stone", 3), ("iron", 4)));
        Assert.Equal(["1", "2", "3", "4"], Shown);
        // Growing to four costs wakes the three old entries in their old order; the fourth comes
        // after them.
        Assert.Equal(entries, _list.SceneObject.Children.Take(3));
    }

    [Fact]
    public void Colouring_by_currency_touches_only_its_first_entry_and_an_unknown_currency_changes_nothing()
    {
        _list.SetData(Costs(("gold", 25), ("wood", 15), ("gold", 5)));
        // Gold stands at positions 0 and 2, and the expected colours show position 0 alone
        // changing.
        _list.SetInstanceTextColor("gold", UiPalette.Danger);
        _list.SetInstanceTextColor("ruby", UiPalette.Danger);
        Assert.Equal([UiPalette.Danger, UiPalette.Ink, UiPalette.Ink], _list.Amounts.Select(a => a.Color));

        _list.SetInstanceOriginalTextColor("gold");
        Assert.All(_list.Amounts, a => Assert.Equal(UiPalette.Ink, a.Color));
    }

    [Fact]
    public void A_rebuild_gives_a_coloured_entry_the_normal_colour_back_and_dispose_hides_every_entry()
    {
        _list.SetData(Costs(("gold", 25)));
        _list.SetInstanceTextColor("gold", UiPalette.Danger);
        // The reused entry still carries the danger colour here, so the rebuild has to reset it.
        _list.SetData(Costs(("gold", 30)));
        Assert.Equal(UiPalette.Ink, _list.Amounts.Single().Color);

        _list.Dispose();
        Assert.Empty(_list.Costs);
        Assert.All(_list.SceneObject.Children, c => Assert.False(c.ActiveSelf));
    }
}
