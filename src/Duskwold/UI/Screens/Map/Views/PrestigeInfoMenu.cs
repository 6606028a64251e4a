/*
 * Shows one region's details from a village model and passes a press of the travel button on to a
 * listener. InitializeInternal collects the icon widgets that SetData later fills, so a SetData
 * before it would show no unlocks. SetData also stores the model, and OnEnable reads it to scroll
 * the map, which is why PrestigeInfoMenuController calls SetData before it shows the menu. That
 * controller registers itself as the listener in its constructor and starts the travel itself.
 */
using Duskwold.UI.Screens.VillageProgress.Domain;
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Map.Services;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;

namespace Duskwold.UI.Screens.Map.Views;

/// <summary>
/// "PRESTIGE_INFO": one region's name, whether it can be reached, the icons of what it unlocks and, for the next
/// village, the button that travels there (pressable once the current village is complete). While it shows, the map
/// behind keeps the region in view above it.
/// </summary>
public sealed class PrestigeInfoMenu : DuskwoldMenu
{
    public const string Id = "PRESTIGE_INFO";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(PrestigeInfoMenu);
    public const string NextButtonName = "PrestigeInfoTravelButton";
    public const string CloseButtonName = "PrestigeInfoCloseButton";
    public const float FocusSeconds = 0.2f;
    public static readonly Vector2 FocusOffset = new(0f, -100f);

    public Text? BannerLabel { get; set; }
    public Text? DescLabel { get; set; }
    public DuskwoldButtonBase? NextButton { get; set; }
    public SceneObject? NextContent { get; set; }
    public SceneObject? LockedContent { get; set; }

    [Inject] private MapUtils? _mapUtils = null;

    private IPrestigeVillageUIModel? _model;
    private List<RegionUnlockWidget> _regionWidgets = [];
    private IPrestigeInfoMenuEventsListener? _listener;

    public override string MenuId => Id;

    public IPrestigeVillageUIModel? Model => _model;

    public IReadOnlyList<RegionUnlockWidget> RegionWidgets => _regionWidgets;

    public void SetListener(IPrestigeInfoMenuEventsListener listener) => _listener = listener;

    public void SetData(IPrestigeVillageUIModel model)
    {
        _model = model;
        // IsNext picks exactly one of the two bottom areas, the travel button or the locked plate,
        // which the builder lays over the same space.
        NextContent?.SetActive(model.IsNext);
        LockedContent?.SetActive(!model.IsNext);
        // For a region that is not next, the button keeps its old state, unseen inside the hidden
        // next area.
        if (model.IsNext && NextButton != null)
        {
            NextButton.Interactable = model.IsNextAvailable;
        }
        if (BannerLabel != null)
        {
            BannerLabel.Value = model.CityNameLocalized;
        }
        if (DescLabel != null)
        {
            DescLabel.Value = model.DescLocalized;
        }
        // The widgets are a fixed set reused for each region. With four widgets and two unlocks, 0
        // and 1 are filled and 2 and 3 hidden; a fifth unlock would have no widget and not appear.
        for (var i = 0; i < _regionWidgets.Count; i++)
        {
            var shown = i < model.RegionUnlocks.Count;
            if (shown)
            {
                _regionWidgets[i].SetData(model.RegionUnlocks[i]);
            }
            _regionWidgets[i].SceneObject.SetActive(shown);
        }
    }

    /// <summary>Each time the details show, the map scrolls their region into view above them.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        // Without a model there is no city to focus on, so the map stays where it is.
        if (_model != null)
        {
            _mapUtils?.FocusOnCity(_model.CityID, FocusSeconds, FocusOffset);
        }
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        // Inactive widgets are included so that hidden ones are also initialized, filled and
        // disposed.
        _regionWidgets = SceneObject.GetComponentsInChildren<RegionUnlockWidget>(includeInactive: true);
        foreach (var widget in _regionWidgets)
        {
            widget.Initialize();
            widget.SceneObject.SetActive(false);
        }
        NextButton?.Initialize();
    }

    protected override void DisposeInternal()
    {
        NextButton?.Dispose();
        foreach (var widget in _regionWidgets)
        {
            widget.Dispose();
        }
        base.DisposeInternal();
    }

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        Subscriptions.Listen(NextButton?.onClick, OnNextButtonClicked);
    }

    private void OnNextButtonClicked() => _listener?.OnNextVillageButtonClicked();
}
