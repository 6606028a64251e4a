/*
 * Assembles the multipliers screen from six widgets and passes calls on to them. Build creates
 * them once, SetListener connects those that report taps, and SetData hands out the parts of one
 * menu model. After that, Refresh reads the models already handed out, while TickInternal keeps
 * the gems and video cards' times moving. The controller sets the listener on initialising, then
 * before showing fills the screen and runs one tick of zero time.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.GemsMultiplier.Domain;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Texts = Duskwold.Engine.Localization.Localization;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Screens.ResourceMultipliers.Services;

namespace Duskwold.UI.Screens.ResourceMultipliers.Views;

/// <summary>
/// "RESOURCE_MULTIPLIERS": how fast the city produces against what it is expected to (the speed gauge), what it
/// produces, and the four sources of a production multiplier: the castle's bonuses, the gems multiplier, the manager
/// and the video multiplier with its daily gift. It follows the video multiplier's time as it is added or ends,
/// and the gems multiplier by its frame. The header shows the gems only.
/// </summary>
public sealed class ResourceMultipliersMenu : DuskwoldMenu, IResourceMultipliersRefreshMenu
{
    public const string Id = "RESOURCE_MULTIPLIERS";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(ResourceMultipliersMenu);
    public const string CloseButtonName = "MultipliersClose";

    private static readonly IReadOnlyList<RelevantCurrencyData> Gems = [new RelevantCurrencyData("gems", false)];

    /// <summary>
    /// This and the other widgets are assigned in Build and not in a constructor, so a menu made
    /// any other way would fail on its first call.
    /// </summary>
    private ResourceMultipliersSpeedWidget _speed = null!;
    public ResourceMultipliersProductionWidget Production { get; private set; } = null!;
    public ResourceMultiplierCastleWidget Castle { get; private set; } = null!;
    private ResourceMultiplierGemsWidget _gems = null!;
    private ResourceMultiplierManagerInAppOfferWidget _manager = null!;
    private VideoMultiplierTimeWidget _video = null!;

    public override string MenuId => Id;

    public override IReadOnlyList<RelevantCurrencyData> PreShow_GetRelevantCurrencies => Gems;

    /// <summary>
    /// Accepts a null localization: ResourceMultipliersTexts then returns the keys themselves, and
    /// the screen still builds.
    /// </summary>
    public static SceneObject Build(Texts? localization)
    {
        var texts = new ResourceMultipliersTexts(localization);
        var (menu, frame) = PanelKit.Menu<ResourceMultipliersMenu>(texts.Get("UI_RESOURCE_MULTIPLIERS_TITLE"), new Vector2(1000f, 1600f),
            CloseButtonName);
        var content = frame.Content;
        frame.Panel.RectTransform.AnchoredPosition = new Vector2(0f, -90f);
        // The vertical positions run down the panel from 610 to -500, so moving one widget means
        // checking its neighbours.
        menu._speed = ResourceMultipliersSpeedWidget.Create(content, new Vector2(0f, 610f), texts);
        menu.Production = ResourceMultipliersProductionWidget.Create(content, new Vector2(0f, 470f), texts);
        menu.Castle = ResourceMultiplierCastleWidget.Create(content, 305f, texts);
        menu._gems = ResourceMultiplierGemsWidget.Create(content, 60f, texts);
        menu._manager = ResourceMultiplierManagerInAppOfferWidget.Create(content, -185f, texts);
        menu._video = VideoMultiplierTimeWidget.Create(content, -500f, texts);
        return menu.SceneObject;
    }

    /// <summary>
    /// The speed gauge and the production row are left out because they have nothing to tap.
    /// </summary>
    public void SetListener(IResourceMultipliersWidgetsEventsListener listener)
    {
        Castle.SetListener(listener);
        _gems.SetListener(listener);
        _manager.SetListeners(listener);
        _video.SetListener(listener);
    }

    public void SetData(IResourceMultipliersMenuUIModel model, IReadOnlyList<string> production)
    {
        Production.SetData(production);
        // The gauge takes the whole model, as it needs the total multiplier and the speed state;
        // the cards take only their own part. This call also puts the arrow in place without a
        // slide.
        _speed.SetData(model);
        Castle.SetData(model.CastleMultiplierUIModel);
        _gems.SetData(model.GemsMultiplierUIModel);
        _manager.SetData(model.ManagerMultiplierUIModel);
        _video.SetData(model.VideoMultiplierUIModel);
    }

    /// <summary>
    /// Fetches no new model, so it shows a change only if the models held by the widgets reflect
    /// it. The castle card and the production row change through SetData only. The gauge's arrow
    /// slides here, but right after SetData it is already at its target and does not visibly move.
    /// </summary>
    public void Refresh()
    {
        _gems.Refresh();
        _manager.Refresh();
        _video.Refresh();
        _speed.Refresh();
    }

    /// <summary>
    /// The amounts are not needed, since the widgets read their models again.
    /// </summary>
    public void OnMultiplierTimeAdded(float deltaAmount, float totalAmount) => Refresh();

    public void OnMultiplierTimeEnded() => Refresh();

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        _video.Initialize();
        _manager.Initialize();
    }

    protected override void DisposeInternal()
    {
        // The manager's card is released before the base, the reverse of the order in
        // InitializeInternal.
        _manager.Dispose();
        base.DisposeInternal();
    }

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        Subscriptions.On(_video.SubscribeToEvents, _video.UnSubscribeToEvents);
    }

    /// <summary>
    /// Internal as well as protected so that the controller can call it directly with 0 before the
    /// menu is visible, which fills the time labels early. The gems card needs no delta because it
    /// reads its time from the model.
    /// </summary>
    protected internal override void TickInternal(float deltaTime)
    {
        base.TickInternal(deltaTime);
        _gems.Tick();
        _video.Tick(deltaTime);
    }
}
