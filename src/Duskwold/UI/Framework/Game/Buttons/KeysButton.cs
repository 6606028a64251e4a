/*
 * Compares a key price with the player's balance and routes the click by the result: enough keys
 * run the normal click, too few open the shop popup with the shortfall. SetCost stores the price
 * and refreshes the button. Nothing here listens to the balance or the shop unlock, so call
 * Refresh when either changes.
 */
using Duskwold.Framework.Shared.Vocabulary;
using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Text = global::Duskwold.Engine.UI.Text;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Framework.Game.Buttons;

/// <summary>The open-with-keys button: shows "xN" keys; missing keys lead to the shop's keys when its chests section is open.</summary>
public class KeysButton : DuskwoldButtonBase
{
    public const string Key = "key";

    public SceneObject? CostContainer { get; set; }
    public Text? KeysAmountLabel { get; set; }

    [Inject(Optional = true)] private ICurrencyUIService? _currencyService = null;
    [Inject(Optional = true)] private ICurrencyPopups? _popups = null;

    private int _amount;

    public void Inject(ICurrencyUIService currencies, ICurrencyPopups? popups) => (_currencyService, _popups) = (currencies, popups);

    public void SetCost(int amount)
    {
        _amount = amount;
        if (KeysAmountLabel != null)
        {
            KeysAmountLabel.Value = string.Format(CultureInfo.InvariantCulture, "x{0}", amount);
        }

        Refresh();
    }

    public void Refresh()
    {
        CostContainer?.SetActive(_amount > 0);
        // Too few keys still leave the button tappable when the chests section is unlocked,
        // because the tap then leads to the shop.
        Interactable = (_popups?.IsShopSectionChestsUnlocked ?? false) || CanAfford(out _);
    }

    protected override void DoClick()
    {
        if (CanAfford(out var missing))
        {
            base.DoClick();
            return;
        }

        // This path skips the base click, so the UI events listener gets no report of it.
        _popups?.ShowNotEnoughShopCurrencyPopup(missing, Key, eShopSection.Items, eShopSubSection.Keys);
    }

    private bool CanAfford(out double missing)
    {
        var affordable = _currencyService?.CanAffordCurrency(Key, _amount) ?? false;
        // A price of 5 with 2 keys held gives 3 missing; without a currency service the balance
        // counts as 0 and the whole price is missing.
        missing = affordable ? 0 : _amount - (_currencyService?.GetCurrencyAmount(Key) ?? 0);
        return affordable;
    }
}
