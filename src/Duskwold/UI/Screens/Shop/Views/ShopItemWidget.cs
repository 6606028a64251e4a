using Duskwold.Engine.Injection;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.Shop.Services;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Framework.Widgets.Cascades;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>
/// One product of a shop section. Each refresh reads a fresh model of its product and redraws from it; the section
/// shows it while <see cref="ShouldShow"/> holds. A press is told to the open menus' controllers, which buy.
/// </summary>
public abstract class ShopItemWidget : BaseWidget
{
    public const string UnknownId = "???";

    [Inject(Optional = true)] private DuskwoldUISystem? _uiSystem = null;
    [Inject] private IShopUIModelsService _modelsService = null!;

    /// <summary>The burst a bought card plays; hidden until then.</summary>
    public SceneObject? PurchaseFx { get; set; }

    public abstract string Id { get; }

    public abstract bool ShouldShow { get; }

    protected IShopUIModelsService Models => _modelsService;

    public abstract void Refresh();

    /// <summary>The bought card celebrates: the listeners redraw the shop before they call this, so the effect stays
    /// until the next redraw hides it.</summary>
    public virtual void OnPurchaseSuccess()
    {
        if (PurchaseFx == null)
        {
            return;
        }
        PurchaseFx.SetActive(true);
        PurchaseFx.GetComponent<UiParticleBurster>()?.Play();
    }

    protected void TellListeners(Action<IShopMenuEventsListener> action) => _uiSystem?.PropagateToListeners(action);
}
