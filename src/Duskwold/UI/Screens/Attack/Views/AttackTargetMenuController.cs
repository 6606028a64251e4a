using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Modules.Attack.Domain;
using Duskwold.UI.Screens.Attack.Services;
using Duskwold.UI.Screens.Currency.Services;
using Duskwold.UI.Screens.Map.Services;
using Duskwold.UI.Screens.Map.Views;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Shell.Popups;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Attack.Views;

/// <summary>
/// Shows the witch's raid targets on the world map, each on a random free slot of its region, centred on the
/// player's city; a tap centres the map on the tapped marker and starts the raid. A second tap while that raid enters is
/// ignored, here and in the raid itself. The close button and the back key give the raid up, once the player says so.
/// </summary>
public sealed class AttackTargetMenuController : DuskwoldMenuController<AttackTargetMenu>
{
    public const string Tutorial = "Tutorial_AttackTarget_Part1";
    public const float FocusSeconds = 0.25f;
    public const string LeavePopupName = "AttackTargetLeavePopup";

    [Inject] private AttackUIService _attack = null!;
    [Inject] private MapUtils _map = null!;
    [Inject] private IRandom _random = null!;
    [Inject] private ICurrencyUIModelsService _icons = null!;
    [Inject] private IPrettifierService _prettifier = null!;
    [Inject] private Texts _texts = null!;
    [Inject] private Log _log = null!;
    [Inject] private PopupLayer _popups = null!;

    private AttackData? _data;
    private bool _chosen;

    public AttackTargetMenuController(AttackTargetMenu menu) : base(menu) => menu.SetLeaveListener(OnLeaveAsked);

    public void ShowMenu(AttackData data)
    {
        _data = data;
        _chosen = false;
        menu.TitleLabel!.Value = _texts.Get("ATTACK_TARGET_TITLE", AttackScreens.Sheet);
        menu.SetData(data);
        _map.ShowMapInContainer(menu.MapContainer);
        _map.HideAllMarkers();
        ShowEnemies(data.EnemiesData);
        _map.FocusOnCurrentCity();
        ShowMenu();
    }

    protected override void PostShowInternal() => _attack.TryStartTargetTutorial();

    protected override void PostHideInternal() => menu.ClearMarkers();

    /// <summary>A target whose region has no marker is logged and left out; one whose region has no free slot is left
    /// out. The lower of two overlapping markers is drawn in front.</summary>
    private void ShowEnemies(IReadOnlyList<AttackEnemyData> enemies)
    {
        menu.ClearMarkers();
        var used = new List<string>();
        for (var i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            if (_map.Map.FindFixed(eMapMarkerType.Region).FirstOrDefault(m => m.Id == enemy.RegionId) is not { } region)
            {
                _log.Error("could not find region marker with id = " + enemy.RegionId);
                continue;
            }
            if (MapUtils.GetRandomSlot(region, eMapMarkerType.RepeatableEvent, used, _random) is not SceneComponent slot) continue;
            used.Add(((IMapMarkerSlot)slot).Id);
            menu.AddMarker(slot.SceneObject, i, enemy, _icons.GetCurrencyIcon(enemy.TreasureCurrency, true, true),
                enemy.TreasureAmount > 1 ? "x" + _prettifier.ToShortNumber(enemy.TreasureAmount, 2) : null, OnEnemySelected);
        }
        menu.DrawLowerMarkersInFront();
    }

    /// <summary>
    /// Leaving without a target gives the raid up, so it is asked first; the map stays as it was when the player
    /// stays. Once a target is chosen the raid is under way and there is nothing to leave.
    /// </summary>
    private void OnLeaveAsked()
    {
        if (_chosen) return;
        _popups.ShowQuestion(LeavePopupName, _texts.Get("ATTACK_TARGET_LEAVE_TITLE", AttackScreens.Sheet), _texts.Get("ATTACK_TARGET_LEAVE_DESC", AttackScreens.Sheet),
            _texts.Get("ATTACK_TARGET_LEAVE", AttackScreens.Sheet), _texts.Get("ATTACK_TARGET_STAY", AttackScreens.Sheet), UiPalette.Danger, leave =>
            {
                if (leave && !_chosen) TryHideMenu();
            });
    }

    private void OnEnemySelected(SceneObject marker, AttackEnemyData enemy)
    {
        if (_chosen || _data is not { } data) return;
        _map.FocusOnMarker(marker, FocusSeconds, System.Numerics.Vector2.Zero);
        _chosen = _attack.StartAttack(data, enemy);
    }
}
