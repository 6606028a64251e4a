using Duskwold.Engine.Assets;
using Duskwold.Engine.Injection;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>
/// A card of the new shop's carousel: a page while it is to be shown, found by its item id, pressed through its main
/// button. What it shows and what a press does belong to each kind of card; presses are told to the open menus'
/// controllers.
/// </summary>
public abstract class CarouselItemWidget : BaseWidget, IPaginationScrollElementHandler
{
    public DuskwoldButtonBase? Button { get; set; }
    public Text? TitleLabel { get; set; }

    [Inject] private DuskwoldUISystem? _uiSystem = null;

    public virtual bool ShouldShow { get; set; }

    public virtual string ItemID { get; set; } = "";

    public virtual bool HasCustomDotSprites => false;

    public virtual Sprite? CustomUnselectedDotSprite => null;

    public virtual Sprite? CustomSelectedDotSprite => null;

    public abstract PaginationDotData.ICallToActionVisibilityProvider? CallToActionVisibilityProvider { get; }

    public virtual void OnScroll()
    {
    }

    public virtual void OnSelect()
    {
    }

    public virtual void SetData()
    {
    }

    public virtual void Refresh()
    {
    }

    protected virtual void OnButtonPressed()
    {
    }

    protected void TellListeners<T>(Action<T> action) where T : class => _uiSystem?.PropagateToListeners(action);

    /// <summary>The card's buttons that press it: its main one and, on a kind of card, its own.</summary>
    protected virtual IEnumerable<DuskwoldButtonBase?> PressButtons => [Button];

    protected override void InitializeInternal()
    {
        foreach (var button in PressButtons)
        {
            button?.Initialize();
        }
    }

    protected override void SubscribeToEventsInternal()
    {
        foreach (var button in PressButtons)
        {
            Subscriptions.Listen(button?.onClick, OnButtonPressed);
        }
    }

    protected override void DisposeInternal()
    {
        foreach (var button in PressButtons)
        {
            button?.Dispose();
        }
    }
}
