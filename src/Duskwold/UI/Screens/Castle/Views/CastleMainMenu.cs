using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.UI.Screens.Castle.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Shell.MainMenus;

namespace Duskwold.UI.Screens.Castle.Views;

/// <summary>
/// The bare castle screen: the castle shows through it, between its header (the castle's name, its gold and gems,
/// the time to the next tithe) and its footer (the way back to the village among the footer's buttons); over each
/// room floats its indicator (its picture, name and tier in the look of its state; a tap opens the room's panel).
/// Indicators are placed every frame as the camera moves, and look again only when a currency changes or their
/// room's tier or job does.
/// </summary>
public sealed class CastleMainMenu : DuskwoldMainMenu, ICurrencyRefreshMenu, IPremiumCurrencyRefreshMenu
{
    public const string Id = "CASTLE_MAIN_MENU";
    public const string PlatePrefix = "CastleRoom_";
    private const float ReferenceWidth = 1080f;

    [Inject(Optional = true)] private ICastleUIModelsService? _models = null;
    [Inject(Optional = true)] private ICastleUIService? _castle = null;
    [Inject(Optional = true)] private IUICameraService? _camera = null;
    [Inject(Optional = true)] private CastleTexts? _texts = null;
    [Inject(Optional = true)] private IWorldIndicatorsService? _indicators = null;
    [Inject(Optional = true)] private DiContainer? _container = null;

    private SceneObject? _platesContainer;
    private readonly Dictionary<string, CastleRoomWorldIndicator> _plates = new(StringComparer.Ordinal);

    public override string MenuId => Id;

    /// <summary>The shared bar shows the castle's purse under its header's top bar: the tithe's gold, with its change,
    /// and the gems.</summary>
    public override IReadOnlyList<RelevantCurrencyData> PreShow_GetRelevantCurrencies =>
        [new(CurrencyConstants.CURRENCY_GOLD, ShowDelta: true), new(CurrencyConstants.CURRENCY_GEMS)];

    /// <summary>The rooms' indicators by room id, as they stand now.</summary>
    public IReadOnlyDictionary<string, CastleRoomWorldIndicator> Plates => _plates;

    public static CastleMainMenu Build(SceneObject root, int order)
    {
        var screen = UiKit.Screen(nameof(CastleMainMenu), root, order);
        var menu = screen.AddComponent<CastleMainMenu>();
        menu._platesContainer = UiKit.Stretch(UiKit.Child(screen, "RoomPlates"));
        return menu;
    }

    protected override void DisposeInternal()
    {
        // the plates read the rooms of this session, which end with it: the next session's first frame makes its own
        foreach (var plate in _plates.Values)
        {
            _indicators?.UnRegisterIndicator(plate);
            plate.SceneObject.Destroy();
        }
        _plates.Clear();
        base.DisposeInternal();
    }

    public void OnCurrencyUpdated(string currencyType, double delta, double total) => RefreshPlates();

    public void OnPremiumCurrencyUpdated(string currencyType, int delta, int total) => RefreshPlates();

    /// <summary>Every indicator looks again: what the rooms can afford may have changed.</summary>
    private void RefreshPlates()
    {
        foreach (var plate in _plates.Values)
        {
            plate.Refresh();
        }
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        PlaceIndicators();
    }

    /// <summary>Each frame, after the camera moved: every indicator over its room, and its bar moved while its step runs.</summary>
    public void PlaceIndicators()
    {
        if (_models == null || _camera == null || _platesContainer == null || !SceneObject.ActiveInHierarchy)
        {
            return;
        }
        var rooms = _models.RoomIds;
        for (var i = 0; i < rooms.Count; i++)
        {
            var roomId = rooms[i];
            if (!_models.TryGetRoomPlatePosition(roomId, out var world))
            {
                continue;
            }
            var plate = Plate(roomId);
            plate.SceneObject.RectTransform.AnchoredPosition = _camera.WorldToCanvasPoint(world, ReferenceWidth);
            plate.Tick();
        }
    }

    private CastleRoomWorldIndicator Plate(string roomId) => _plates.TryGetValue(roomId, out var plate) ? plate : NewPlate(roomId);

    // apart from the lookup: the tap's closure captures the room id, and would be made on every frame's lookup
    private CastleRoomWorldIndicator NewPlate(string roomId)
    {
        var plate = CastleRoomWorldIndicator.Build(_platesContainer!, PlatePrefix + roomId, _models!, _texts);
        // made long after the menu was injected: its button takes the click sound and the tutorials' listener now
        _container?.InjectHierarchy(plate.SceneObject);
        plate.Button.onClick.AddListener(() => _castle?.ShowOrRefreshRoomMenu(roomId));
        plate.BindToCastleRoom(roomId);
        _indicators?.RegisterIndicator(plate);
        _plates[roomId] = plate;
        return plate;
    }
}
