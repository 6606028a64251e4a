using Duskwold.Engine.Scenes;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.UI.Screens.Events.Services;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Shell.Camera;

namespace Duskwold.UI.Screens.Events.Views;

/// <summary>
/// "ROTATING_EVENTS_SPIN", the event chest building's screen: the board of event chests (shut or opened) and the
/// artifacts they can unlock. While it is open the camera keeps the building in the free part of the screen above it.
/// </summary>
public sealed class RotatingEventSpinMenu : CameraFocusMenu
{
    public const string Id = "ROTATING_EVENTS_SPIN";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(RotatingEventSpinMenu);
    public const string CloseButtonName = "RotatingEventSpinCloseButton";

    public RotatingEventSpinArtifactPoolWidget? ArtifactPool { get; set; }
    public RotatingEventSpinChestPoolWidget? ChestPool { get; set; }
    public SceneObject? Content { get; set; }
    public SceneObject? VisibleAreaCenter { get; set; }

    private IRotatingEventSpinMenuUIModel? _uiModel;

    public override string MenuId => Id;

    public override IReadOnlyList<RelevantCurrencyData> PreShow_GetRelevantCurrencies => [new RelevantCurrencyData(CurrencyConstants.CURRENCY_GEMS, false)];

    public void SetListeners(IRotatingEventSpinChestListener chestListener) => ChestPool?.SetListeners(chestListener);

    public void SetData(IRotatingEventSpinMenuUIModel uiModel)
    {
        _uiModel = uiModel;
        ArtifactPool?.SetData(uiModel.ArtifactModels);
        ChestPool?.SetData(uiModel.ChestStates);
    }

    public void Refresh()
    {
        if (_uiModel is not { } model)
        {
            return;
        }
        ArtifactPool?.Refresh();
        ChestPool?.Refresh(model.ChestStates);
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        ArtifactPool?.Initialize();
        ChestPool?.Initialize();
    }

    protected override void DisposeInternal()
    {
        ArtifactPool?.Dispose();
        ChestPool?.Dispose();
        base.DisposeInternal();
    }

    protected internal override void GainFocusInternal()
    {
        base.GainFocusInternal();
        Refresh();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // centred a frame later, once the layout has placed the free area
        FocusCameraOnZone();
    }

    // without the chest building in this city there is nothing to frame
    protected override bool HasZone => _uiModel != null && _uiModel.GachaBuildingId != RotatingEventsUIService.UnknownId;

    protected override void CentreCamera(IUICameraService camera) =>
        camera.CenterOnBuilding(_uiModel!.GachaBuildingId, FramedMenu.VisibleAreaOffset(Content, VisibleAreaCenter));
}
