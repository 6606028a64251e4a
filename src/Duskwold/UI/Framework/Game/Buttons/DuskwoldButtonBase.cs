using Duskwold.Engine.Injection;
using Duskwold.Engine.UI.Events;
using Duskwold.UI.Framework.Core.Buttons;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Framework.Game.Buttons;

/// <summary>
/// The base of every game button: its click sound is one of the game's sound names, every click is reported to the
/// UI events listener (the tutorials' "ON_BUTTON_CLICKED"), and drags go on to a paged scroll around it.
/// </summary>
public class DuskwoldButtonBase : ButtonBase
{
    public const string DefaultSound = "ButtonClick";

    /// <summary>The game sound played on click.</summary>
    public string Sound { get; set; } = DefaultSound;

    // the app-wide buttons are made before the main screens bind their events listener
    [Inject(Optional = true)] private IUIEventsListener? _uiEventsListener = null;

    public DuskwoldButtonBase()
    {
    }

    protected DuskwoldButtonBase(bool repeatsWhileHeld) : base(repeatsWhileHeld)
    {
    }

    public IUIEventsListener? EventsListener
    {
        get => _uiEventsListener;
        set => _uiEventsListener = value;
    }

    protected override void PlayClickSound() => soundService?.PlaySound(Sound);

    /// <summary>A pooled button is often initialised before its row is put in a list: each time it is shown it looks
    /// again for the scroll view around it.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        FindParentScroll();
    }

    /// <summary>While the tutorial's click filter singles out this very button, its drags scroll nothing.</summary>
    protected override bool ShouldSendEvents() => SceneObject.Engine?.Ui.EventSystem.Filter.ClickableObject != Name;

    protected override void DoClick()
    {
        _uiEventsListener?.OnButtonClicked(Name);
        base.DoClick();
    }

    /// <summary>A paged scroll around the button takes the drag (it moves its own scroll view); else the scroll view does.</summary>
    protected override void PassDrag(PointerEventData eventData)
    {
        if (SceneObject.GetComponentInParent<PaginationScroll>() is { } paged)
        {
            paged.OnDrag(eventData);
        }
        else
        {
            base.PassDrag(eventData);
        }
    }

    protected override void PassEndDrag(PointerEventData eventData)
    {
        if (SceneObject.GetComponentInParent<PaginationScroll>() is { } paged)
        {
            paged.OnEndDrag(eventData);
        }
        else
        {
            base.PassEndDrag(eventData);
        }
    }
}
