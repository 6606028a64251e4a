using Duskwold.Engine.Injection;
using Duskwold.Engine.UI.Events;
using Velmora.Core.Game.UI;
using Velmora.Core.Game.UI.Buttons;

namespace Velmora.Duskwold.Modules.UI.Domain.Runtime.Buttons;

/// <summary>
/// The base of every game button: its click sound is one of the game's sound names, every click is reported to the
/// UI events listener (the tutorials' "ON_BUTTON_CLICKED"), and drags go on to a paged scroll around it.
/// </summary>
public class DuskwoldButtonBase : ButtonBase
{
    public const string DefaultSound = "ButtonClick";

    /// <summary>The game sound played on click.</summary>
    public string _sound = DefaultSound;

    [Inject(Optional = true)] private IUIEventsListener? _uiEventsListener = null;

    public IUIEventsListener? EventsListener
    {
        get => _uiEventsListener;
        set => _uiEventsListener = value;
    }

    protected override void PlayClickSound() => soundService?.PlaySound(_sound);

    protected override void DoClick()
    {
        _uiEventsListener?.OnButtonClicked(Name);
        base.DoClick();
    }

    public override void OnDrag(PointerEventData eventData)
    {
        base.OnDrag(eventData);
        if (ParentScroll == null)
        {
            SceneObject.GetComponentInParent<PaginationScroll>()?.OnDrag(eventData);
        }
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        base.OnEndDrag(eventData);
        if (ParentScroll == null)
        {
            SceneObject.GetComponentInParent<PaginationScroll>()?.OnEndDrag(eventData);
        }
    }
}
