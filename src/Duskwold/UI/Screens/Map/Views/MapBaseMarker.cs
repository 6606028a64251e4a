/*
 * Gives world-map markers their common life cycle, which the derived kinds extend through the
 * empty virtual methods. Initialising gathers the slots below the marker's object and groups them
 * by kind for Find, then readies slots and buttons; disposing releases both. Show and Hide switch
 * the object on and off around the derived hooks, and subscribed buttons lead to OnMarkerClicked.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Buttons;

namespace Duskwold.UI.Screens.Map.Views;

/// <summary>
/// What every world-map marker shares: its id and kind, its buttons (each tap reaches <see cref="OnMarkerClicked"/>),
/// the slots inside it grouped by kind, and the show, hide and refresh cycle its kind fills in.
/// </summary>
public abstract class MapBaseMarker : BaseWidget, IMapMarker
{
    public List<DuskwoldButtonBase> Buttons { get; } = [];

    private Transform? _transform;
    private List<IMapMarkerSlot> _slots = [];
    private readonly Dictionary<eMapMarkerType, List<IMapMarkerSlot>> _slotsByMarkerType = [];

    public virtual string Id { get; set; } = "";

    public abstract eMapMarkerType MarkerType { get; }

    public Vector3 Position
    {
        // Falls back to the object itself until initialising has cached the transform.
        get => (_transform ?? SceneObject.Transform).Position;
        set => (_transform ?? SceneObject.Transform).Position = value;
    }

    public void Show()
    {
        // PreShow runs before the object is switched on and ShowInternal after, so a kind can
        // prepare itself first.
        PreShow();
        SceneObject.SetActive(true);
        ShowInternal();
    }

    public void Hide()
    {
        // Also runs on markers that were not shown, as when the map initialises, so an override
        // must bear being called without a Show before it.
        HideInternal();
        SceneObject.SetActive(false);
    }

    public virtual IEnumerable<IMapMarkerSlot> Find(eMapMarkerType type) =>
        _slotsByMarkerType.TryGetValue(type, out var slots) ? slots : [];

    protected override void InitializeInternal()
    {
        _transform = SceneObject.Transform;
        _slots = [.. SceneObject.GetComponentsInChildren<IMapMarkerSlot>(includeInactive: true)];
        _slotsByMarkerType.Clear();
        foreach (var slot in _slots)
        {
            // The kind is read once here; a slot whose MarkerType changes later stays in its old
            // group until the next initialise.
            if (!_slotsByMarkerType.TryGetValue(slot.MarkerType, out var list))
            {
                _slotsByMarkerType[slot.MarkerType] = list = [];
            }
            list.Add(slot);
            slot.Initialize();
        }
        foreach (var button in Buttons)
        {
            button.Initialize();
        }
    }

    protected override void DisposeInternal()
    {
        foreach (var slot in _slots)
        {
            slot.Dispose();
        }
        foreach (var button in Buttons)
        {
            button.Dispose();
        }
    }

    protected override void SubscribeToEventsInternal()
    {
        foreach (var button in Buttons)
        {
            Subscriptions.Listen(button.onClick, OnMarkerClicked);
        }
    }

    protected virtual void ShowInternal()
    {
    }

    protected virtual void HideInternal()
    {
    }

    protected virtual void RefreshInternal()
    {
    }

    protected virtual void PreShow()
    {
    }

    protected virtual void OnMarkerClicked()
    {
    }
}
