using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Modules.Camera.Domain;
using Duskwold.UI.Main.MainMenus;
using Duskwold.UI.Screens.Castle.Services;
using Velmora.Core.Game.UI.Kit;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Buttons;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Kit;

namespace Duskwold.UI.Screens.Castle.Views;

/// <summary>
/// The bare castle screen: the castle shows through it; over each room floats a plate with the room's name, tier
/// and build progress, coloured by the room's state (grey not built, green a step it can take now, gold building,
/// blue an improvement to buy, wood built; a tap opens the room's panel), and a button at the bottom leads back to
/// the village.
/// </summary>
public sealed class CastleMainMenu : DuskwoldMainMenu
{
    public const string Id = "CASTLE_MAIN_MENU";
    public const string LeaveButtonName = "LeaveCastleButton";
    public const string PlatePrefix = "CastleRoom_";
    private const float ReferenceWidth = 1080f;

    [Inject(Optional = true)] private ICastleUIModelsService? _models = null;
    [Inject(Optional = true)] private ICastleUIService? _castle = null;
    [Inject(Optional = true)] private ICameraService? _camera = null;
    [Inject(Optional = true)] private CastleTexts? _texts = null;

    public SceneObject? _platesContainer;
    public Text? _titleLabel;
    public DuskwoldButtonBase? _leaveButton;
    public Text? _leaveLabel;
    private readonly Dictionary<string, (DuskwoldButtonBase Button, Text Label)> _plates = new(StringComparer.Ordinal);

    public override string MenuId => Id;

    /// <summary>The plates by room id, as they stand now (for the room's name, tier and progress).</summary>
    public IReadOnlyDictionary<string, (DuskwoldButtonBase Button, Text Label)> Plates => _plates;

    public static CastleMainMenu Build(SceneObject root, int order)
    {
        var screen = UiKit.Screen(nameof(CastleMainMenu), root, order);
        var menu = screen.AddComponent<CastleMainMenu>();
        menu._platesContainer = UiKit.Stretch(UiKit.Child(screen, "RoomPlates"));
        menu._titleLabel = GameKit.Ribbon(screen, "Title", "Castle", new Vector2(0f, 860f), new Vector2(520f, 120f), UiPalette.KingdomBlue);
        menu._leaveButton = GameKit.Button<DuskwoldButtonBase>(screen, LeaveButtonName, "Back to the village", ButtonStyle.Confirm, new Vector2(0f, -840f), new Vector2(620f, 140f));
        menu._leaveLabel = menu._leaveButton.SceneObject.GetComponentInChildren<Text>(includeInactive: true);
        return menu;
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        if (_texts != null)
        {
            _titleLabel!.Value = _texts.Get("CASTLE_TITLE");
            _leaveLabel!.Value = _texts.Get("CASTLE_LEAVE");
        }
        _leaveButton?.onClick.AddListener(OnLeave);
    }

    protected override void DisposeInternal()
    {
        _leaveButton?.onClick.RemoveListener(OnLeave);
        base.DisposeInternal();
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (_models == null || _camera == null || _platesContainer == null || !SceneObject.ActiveInHierarchy)
        {
            return;
        }
        var camera = _camera.Camera;
        var scale = ReferenceWidth / Math.Max(1, camera.PixelWidth);
        var rooms = _models.RoomIds;
        for (var i = 0; i < rooms.Count; i++)
        {
            var roomId = rooms[i];
            if (!_models.TryGetRoomPlatePosition(roomId, out var world))
            {
                continue;
            }
            var (button, label) = Plate(roomId);
            var screen = camera.WorldToScreenPoint(world);
            button.SceneObject.RectTransform.AnchoredPosition = new Vector2((screen.X - camera.PixelWidth / 2f) * scale, (camera.PixelHeight / 2f - screen.Y) * scale);
            var text = _models.GetRoomPlateFormatted(roomId);
            if (label.Value != text)
            {
                label.Value = text;
            }
            var colour = PlateColour(_models.GetRoomIndicatorState(roomId));
            if (button._enabledColor != colour)
            {
                button._enabledColor = colour;
                button._background!.Color = colour;
            }
        }
    }

    private (DuskwoldButtonBase Button, Text Label) Plate(string roomId)
    {
        if (_plates.TryGetValue(roomId, out var plate))
        {
            return plate;
        }
        var button = GameKit.Button<DuskwoldButtonBase>(_platesContainer!, PlatePrefix + roomId, _models!.GetRoomNameLocalized(roomId), ButtonStyle.Neutral, Vector2.Zero, new Vector2(420f, 96f));
        button.onClick.AddListener(() => _castle?.ShowOrRefreshRoomMenu(roomId));
        plate = (button, button.SceneObject.GetComponentInChildren<Text>()!);
        _plates[roomId] = plate;
        return plate;
    }

    public static Duskwold.Engine.Color PlateColour(eCastleRoomWorldIndicatorState state) => state switch
    {
        eCastleRoomWorldIndicatorState.NOT_BUILT => UiPalette.StoneDark,
        eCastleRoomWorldIndicatorState.READY_TO_BUILD or eCastleRoomWorldIndicatorState.RANGE_AVAILABLE => UiPalette.Confirm,
        eCastleRoomWorldIndicatorState.BUILDING => UiPalette.KingdomGold,
        eCastleRoomWorldIndicatorState.UPGRADE_AVAILABLE => UiPalette.KingdomBlue,
        _ => UiPalette.WoodLight,
    };

    private void OnLeave() => _castle?.ExitCastle();
}
