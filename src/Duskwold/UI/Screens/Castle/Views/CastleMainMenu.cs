using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.Castle.Domain;
using Duskwold.UI.Main.MainMenus;
using Velmora.Core.Game.UI.Kit;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Buttons;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Kit;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Utils;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Castle.Views;

/// <summary>
/// The bare castle screen: the castle shows through it; over each room floats a plate with the room's name, tier
/// and build progress (a tap opens the room's panel), and a button at the bottom leads back to the village.
/// </summary>
public sealed class CastleMainMenu : DuskwoldMainMenu
{
    public const string Id = "CASTLE_MAIN_MENU";
    public const string LeaveButtonName = "LeaveCastleButton";
    public const string PlatePrefix = "CastleRoom_";
    public const string Sheet = "CASTLE";
    private const float ReferenceWidth = 1080f;
    /// <summary>How far above a room's centre its plate floats, in world units: inside the room, under its ceiling.</summary>
    private const float PlateHeight = 2.1f;

    [Inject(Optional = true)] private ICastleSystem? _castle = null;
    [Inject(Optional = true)] private ICameraService? _camera = null;
    [Inject(Optional = true)] private ICastleUIService? _screens = null;
    [Inject(Optional = true)] private Texts? _texts = null;

    public SceneObject? _platesContainer;
    public DuskwoldButtonBase? _leaveButton;
    private readonly Dictionary<string, (DuskwoldButtonBase Button, Text Label)> _plates = new(StringComparer.Ordinal);

    public override string MenuId => Id;

    /// <summary>The plates by room id, as they stand now (for the room's name, tier and progress).</summary>
    public IReadOnlyDictionary<string, (DuskwoldButtonBase Button, Text Label)> Plates => _plates;

    public static CastleMainMenu Build(SceneObject root, int order)
    {
        var screen = UiKit.Screen(nameof(CastleMainMenu), root, order);
        var menu = screen.AddComponent<CastleMainMenu>();
        menu._platesContainer = UiKit.Stretch(UiKit.Child(screen, "RoomPlates"));
        GameKit.Ribbon(screen, "Title", "Castle", new Vector2(0f, 860f), new Vector2(520f, 120f), UiPalette.KingdomBlue);
        menu._leaveButton = GameKit.Button<DuskwoldButtonBase>(screen, LeaveButtonName, "Back to the village", ButtonStyle.Confirm, new Vector2(0f, -840f), new Vector2(620f, 140f));
        return menu;
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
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
        if (_castle == null || _camera == null || _platesContainer == null || !SceneObject.ActiveInHierarchy)
        {
            return;
        }
        var camera = _camera.Camera;
        var scale = ReferenceWidth / Math.Max(1, camera.PixelWidth);
        foreach (var room in _castle.Rooms)
        {
            if (room.View is not { } view)
            {
                continue;
            }
            var (button, label) = Plate(room);
            var screen = camera.WorldToScreenPoint(view.Position + new Vector3(0, PlateHeight, 0));
            button.SceneObject.RectTransform.AnchoredPosition = new Vector2((screen.X - camera.PixelWidth / 2f) * scale, (camera.PixelHeight / 2f - screen.Y) * scale);
            var text = PlateText(room);
            if (label.Value != text)
            {
                label.Value = text;
            }
        }
    }

    private (DuskwoldButtonBase Button, Text Label) Plate(ICastleRoomController room)
    {
        if (_plates.TryGetValue(room.Id, out var plate))
        {
            return plate;
        }
        var button = GameKit.Button<DuskwoldButtonBase>(_platesContainer!, PlatePrefix + room.Id, RoomName(room), ButtonStyle.Neutral, Vector2.Zero, new Vector2(420f, 96f));
        var id = room.Id;
        button.onClick.AddListener(() => _screens?.ShowOrRefreshRoomMenu(id));
        plate = (button, button.SceneObject.GetComponentInChildren<Text>()!);
        _plates[room.Id] = plate;
        return plate;
    }

    public string RoomName(ICastleRoomController room) =>
        _texts?.Get(room.Model.StaticModel.LocalizationKey + "_NAME", Sheet) ?? room.Model.StaticModel.LocalizationKey;

    private string PlateText(ICastleRoomController room)
    {
        var name = RoomName(room);
        if (room.LevelUpSubController.IsJobInProgress)
        {
            return name + " · " + (int)(room.LevelUpSubController.Progress * 100) + "%";
        }
        return room.Model.IsBuilt ? name + " " + NumberUtils.ToRoman(room.Model.Tier) : name + " · build";
    }

    private void OnLeave() => _screens?.ExitCastle();
}
