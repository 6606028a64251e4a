/*
 * Draws a centred row of costs from a pool of entries that grows to the longest list shown and
 * does not shrink. SetCosts stores the list, makes the missing entries, fills and places the first
 * ones, hides the rest and ends in Refresh. Refresh only repaints the amounts, so it can be called
 * alone when the player's holdings change. While Currencies is null every amount counts as
 * affordable.
 */
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Modules.Currencies.Domain;
using Velmora.Core.Game.UI.Kit;
using Velmora.Core.Game.UI.Widgets;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>A row of costs (icon and amount each), the amounts the player cannot pay in red.</summary>
public sealed class CostsRowWidget : BaseWidget
{
    public const float EntryWidth = 190f;

    /// <summary>
    /// Entry i shows cost i, and later lists reuse the same entries.
    /// </summary>
    private readonly List<(Image Icon, Text Amount)> _entries = new();
    private IReadOnlyList<ICurrencyValueUIModel> _costs = [];

    public ICurrencyService? Currencies { get; set; }

    public IReadOnlyList<ICurrencyValueUIModel> Costs => _costs;

    public static CostsRowWidget Build(SceneObject parent, string name, Vector2 position, float width) =>
        UiKit.Placed(parent, name, position, new Vector2(width, 64f)).AddComponent<CostsRowWidget>();

    public void SetCosts(IReadOnlyList<ICurrencyValueUIModel> costs)
    {
        // The caller's list is kept by reference, so a later Refresh reads whatever it holds by
        // then.
        _costs = costs;
        while (_entries.Count < costs.Count)
        {
            var entry = UiKit.Placed(SceneObject, "Cost" + _entries.Count, Vector2.Zero, new Vector2(EntryWidth, 64f));
            var icon = UiKit.Icon(entry, "Icon", "icon_currency_gold", new Vector2(-EntryWidth / 2f + 32f, 0f), 60f);
            var amount = BuildingScreensKit.Text(entry, "Amount", "", new Vector2(30f, 0f), new Vector2(EntryWidth - 64f, 56f), UiKit.BodySize,
                alignment: Engine.Typography.TextAlignment.Left);
            BuildingScreensKit.SetBold(amount);
            _entries.Add((icon, amount));
        }

        // Centres the row on its middle: three costs give left = -190, so the entries stand at
        // -190, 0 and 190, and a single cost stands at 0.
        var left = -(costs.Count - 1) * EntryWidth / 2f;
        for (var i = 0; i < _entries.Count; i++)
        {
            var (icon, amount) = _entries[i];
            var shown = i < costs.Count;
            // The icon's parent is the entry's root, so switching it shows or hides the amount as
            // well.
            icon.SceneObject.Parent!.SetActive(shown);
            if (!shown)
            {
                continue;
            }

            icon.SceneObject.Parent!.RectTransform.AnchoredPosition = new Vector2(left + i * EntryWidth, 0f);
            BuildingScreensKit.SetIcon(icon, "icon_currency_" + costs[i].CurrencyType);
            amount.Value = costs[i].ValueFormatted;
        }

        Refresh();
    }

    /// <summary>Whether two cost lists show the same (currency and text, in order).</summary>
    public static bool Same(IReadOnlyList<ICurrencyValueUIModel> a, IReadOnlyList<ICurrencyValueUIModel> b) =>
        a.Count == b.Count && a.Zip(b).All(p => p.First.CurrencyType == p.Second.CurrencyType && p.First.ValueFormatted == p.Second.ValueFormatted);

    /// <summary>Paints each amount the player holds too little of in red.</summary>
    public void Refresh()
    {
        for (var i = 0; i < _costs.Count && i < _entries.Count; i++)
        {
            var affordable = Currencies?.CanAfford(_costs[i].CurrencyType, _costs[i].Value) ?? true;
            _entries[i].Amount.Color = affordable ? UiPalette.Ink : UiPalette.Danger;
        }
    }
}
