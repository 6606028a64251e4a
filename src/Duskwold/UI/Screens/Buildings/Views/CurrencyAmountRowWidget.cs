using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.Currency.Services;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>
/// A production panel's row of currencies with their amounts, drawn in <see cref="Container"/>; a tap on an icon
/// explains its currency (its description) in the text tooltip over the icon.
/// </summary>
public abstract class CurrencyAmountRowWidget : BaseWidget
{
    public SceneObject? Container { get; set; }

    [Inject(Optional = true)] private DuskwoldUISystem? _uiSystem = null;
    [Inject(Optional = true)] private ICurrencyUIModelsService? _currencyModels = null;

    private CurrencyAmountRow? _row;

    /// <summary>The entries' names: the name, "_" and the entry's index.</summary>
    protected abstract string EntryName { get; }

    /// <summary>The row, made on first need; none without a container.</summary>
    protected CurrencyAmountRow? Row => Container == null ? null : _row ??= new CurrencyAmountRow(Container, EntryName, ExplainCurrency);

    protected override void DisposeInternal()
    {
        _row?.Clear();
        _row = null;
    }

    private void ExplainCurrency(string currency, SceneObject icon) =>
        _uiSystem?.TooltipWidget?.ShowAt(_currencyModels?.GetCurrencyDescription(currency) ?? currency, icon, showUp: true);
}
