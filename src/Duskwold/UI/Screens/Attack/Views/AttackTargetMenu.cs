using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Modules.Attack.Domain;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Framework.Widgets.Common;

namespace Duskwold.UI.Screens.Attack.Views;

/// <summary>
/// "ATTACK_TARGET": the world map with one neighbour marker (avatar and treasure by turns, nick) per raid target, each on a free
/// slot of its region; the map is the shared one, moved into this menu while it shows. Its close button, beside the
/// title, and the back key ask whether to give the raid up (the controller answers).
/// </summary>
public sealed class AttackTargetMenu : DuskwoldMenu
{
    public const string Id = "ATTACK_TARGET";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(AttackTargetMenu);
    public const string MarkerPrefix = "AttackTargetMarker_";
    public const string MapContainerName = "MapContainer";
    public const string CloseButtonName = "AttackTargetCloseButton";
    public const float TitleTop = 150f;
    public const float MarkerScale = 0.8f;
    public static readonly Vector2 MarkerSize = new(300f, 330f);
    public const string AvatarLookName = "AvatarFrame";
    public const string TreasureLookName = "Treasure";
    private static readonly Vector2 LookPosition = new(0f, 55f);
    private static readonly Vector2 LookSize = new(190f, 190f);

    public Text? TitleLabel { get; private set; }
    private SceneObject? _mapContainer;

    private readonly List<SceneObject> _markers = [];
    private Action? _leaveAsked;

    // the markers are made as the targets come, after the menu was injected: they report their taps to the scripts
    // through the menu's own listener, so a tutorial's guided tap on one is heard
    [Inject] private IUIEventsListener? _uiEvents = null;

    public AttackData? Data { get; private set; }

    public SceneObject MapContainer => _mapContainer!;

    public override string MenuId => Id;

    public override IReadOnlyList<RelevantCurrencyData> PreShow_GetRelevantCurrencies =>
        Data?.EnemiesData.Select(e => new RelevantCurrencyData(e.TreasureCurrency) { ShowDelta = false }).ToList() ?? [];

    public void SetLeaveListener(Action onLeaveAsked) => _leaveAsked = onLeaveAsked;

    /// <summary>The close button and the back key: the player asks to leave without raiding.</summary>
    public override void OnCloseButtonClicked() => _leaveAsked?.Invoke();

    public static SceneObject Build()
    {
        var root = UiKit.Screen(nameof(AttackTargetMenu), null, 0);
        var menu = root.AddComponent<AttackTargetMenu>();
        menu.Fullscreen = true;
        menu.backgroundType = EBackground.Wood;
        menu.FooterGroupSettings = new FooterGroupSettings { ShowFooter = false };
        menu._mapContainer = UiKit.Stretch(UiKit.Child(root, MapContainerName));
        var title = UiKit.Anchored(root, "TitleBar", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        menu.TitleLabel = GameKit.Ribbon(title, "Title", "", new Vector2(0f, -TitleTop), new Vector2(560f, 120f), UiPalette.Danger);
        var close = GameKit.RoundButton<DuskwoldButtonBase>(root, CloseButtonName, "ui_cross", "", Vector2.Zero, FramedMenu.CloseButtonSize);
        FramedMenu.PinToTop(close.SceneObject, 1f, new Vector2(-FramedMenu.CloseButtonSize, -TitleTop));
        close.Background!.Color = UiPalette.Danger;
        close.EnabledColor = UiPalette.Danger;
        menu.DuskCloseButton = close;
        root.SetActive(false);
        return root;
    }

    public void SetData(AttackData data) => Data = data;

    /// <summary>
    /// One marker where a region's slot stands, beside the region on the map's content (the region itself is hidden
    /// while the targets show); a tap on it reports the marker and its target.
    /// </summary>
    public void AddMarker(SceneObject slot, int index, AttackEnemyData enemy, string treasureIcon, string? amountLabel, Action<SceneObject, AttackEnemyData> onTapped)
    {
        var content = slot.Parent?.Parent ?? slot;
        var button = GameKit.TapArea<DuskwoldButtonBase>(content, MarkerPrefix + index, Vector2.Zero, MarkerSize, out var face);
        button.SceneObject.Transform.Position = slot.Transform.Position;
        // neighbours on slots of one region stand close together: smaller than the region's own plate
        button.SceneObject.Transform.LocalScale = new Vector3(MarkerScale, MarkerScale, 1f);
        var ring = UiKit.Placed(face, AvatarLookName, LookPosition, LookSize);
        UiKit.Backdrop(ring, "Ring", UiSprites.Round, UiPalette.Danger);
        UiKit.Icon(ring, "Avatar", enemy.Avatar, Vector2.Zero, 165f).RaycastTarget = false;
        // the treasure stands where the avatar does: the two take turns, so the village shows who lives there and what it hides
        var chest = UiKit.Placed(face, TreasureLookName, LookPosition, LookSize);
        UiKit.Backdrop(chest, "Plate", UiSprites.Round, UiPalette.WoodDark);
        UiKit.Icon(chest, "Icon", treasureIcon, new Vector2(0f, 10f), 140f).RaycastTarget = false;
        if (amountLabel != null)
        {
            var amount = UiKit.Label(UiKit.Placed(chest, "Amount", new Vector2(0f, -60f), new Vector2(150f, 50f)), amountLabel, UiKit.SmallSize, UiPalette.ParchmentLight);
            amount.Style = FontStyle.Bold;
            amount.RaycastTarget = false;
        }
        var turns = face.AddComponent<AlternatingLooks>();
        turns.OverlapFades = false;
        (turns.A, turns.B) = (ring.AddComponent<CanvasGroup>(), chest.AddComponent<CanvasGroup>());
        var plate = UiKit.Placed(face, "NickPlate", new Vector2(0f, -115f), new Vector2(300f, 70f));
        UiKit.Backdrop(plate, "Plate", UiSprites.Pill, UiPalette.WoodDark);
        var nick = UiKit.Label(UiKit.Inset(UiKit.Child(plate, "Nick"), 14f, 4f, 14f, 4f), enemy.Nick, UiKit.SmallSize, UiPalette.ParchmentLight);
        nick.Style = FontStyle.Bold;
        nick.RaycastTarget = false;
        button.EventsListener = _uiEvents;
        button.onClick.AddListener(() => onTapped(button.SceneObject, enemy));
        _markers.Add(button.SceneObject);
    }

    /// <summary>
    /// The markers of one island stand close and overlap: each is drawn over the ones higher on the map, so the
    /// nearer (lower) neighbour is in front. They stay over the island's own pictures.
    /// </summary>
    public void DrawLowerMarkersInFront()
    {
        foreach (var marker in _markers.OrderByDescending(m => m.Transform.Position.Y).ToList())
        {
            marker.Transform.SetAsLastSibling();
        }
    }

    public IReadOnlyList<SceneObject> Markers => _markers;

    public void ClearMarkers()
    {
        foreach (var marker in _markers) marker.DestroyImmediate();
        _markers.Clear();
    }
}
