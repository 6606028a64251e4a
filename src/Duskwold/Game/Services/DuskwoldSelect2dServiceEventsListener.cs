using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.Attack.Domain;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Game.GameplayFeatures.Domain;
using Duskwold.Modules.Audio.Domain;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.Modules.Vips.Domain;

namespace Duskwold.Game.Services;

/// <summary>
/// What a tap on the world does. Outside a raid's attack phase a selected VIP asks for its popup (the popup opens
/// only while the VIP visits), a building opens its menu (the rotating event's gacha building its spin menu, once
/// unlocked), and a castle room its menu; VIPs and rooms are found on the tapped object or a parent, buildings on the tapped object only. During
/// the attack phase selections do nothing and taps on a building attack it, with a random tap sound.
/// </summary>
public sealed class DuskwoldSelect2dServiceEventsListener : ISelect2dServiceEventsListener
{
    private static readonly eSound[] TapSounds = [eSound.Tap1, eSound.Tap2, eSound.Tap3, eSound.Tap4, eSound.Tap5];

    [Inject] private IWorldSelectionMenus _menus = null!;
    [Inject] private IBuildingsFinder _buildings = null!;
    [Inject] private IAttackSystem _attack = null!;
    [Inject] private IDuskSoundService _sound = null!;
    [Inject] private ICameraService _camera = null!;
    [Inject] private IGachaBuildingUnlock _gacha = null!;
    [Inject] private IRandom _random = null!;
    [Inject] private Log _log = null!;

    public void OnSceneObjectSelected(SceneObject sceneObject)
    {
        if (_attack.IsAttackPhase)
            return;
        if (sceneObject.GetComponentInParent<IVipCharacterView>(includeInactive: true) is { } vipView)
        {
            _menus.ShowVipPopup(vipView.Id);
            return;
        }
        if (sceneObject.GetComponent<IBuildingView>() is { } buildingView)
        {
            OpenBuilding(buildingView.Id);
            return;
        }
        if (sceneObject.GetComponentInParent<ICastleRoomView>(includeInactive: true) is { } roomView)
            _menus.ShowOrRefreshCastleRoomMenu(roomView.RoomId);
    }

    public void OnSceneObjectTapped(SceneObject sceneObject, Vector2 screenPoint)
    {
        if (!_attack.IsAttackPhase || sceneObject.GetComponentInParent<IBuildingView>(includeInactive: true) is not { } buildingView)
            return;
        buildingView.TouchTarget.Position = _camera.Camera.ScreenToWorldPoint(new Vector3(screenPoint, 0f));
        _attack.AttackBuilding(buildingView.Id);
        _sound.PlaySound(TapSounds[_random.Range(0, TapSounds.Length)]);
    }

    private void OpenBuilding(string buildingId)
    {
        if (_buildings.FindCityBuilding(buildingId) is not { } building)
            return;
        var type = building.Type;
        switch (type)
        {
            case eBuildingType.Gacha:
                if (_gacha.IsGachaBuildingUnlocked())
                    _menus.ShowRotatingEventSpinMenu();
                break;
            case eBuildingType.Basic or eBuildingType.House or eBuildingType.Producer or eBuildingType.Converter
                or eBuildingType.Wonder or eBuildingType.Recruitment or eBuildingType.Workshop:
                _menus.ShowOrRefreshBuildingMenu(buildingId);
                break;
            default:
                _log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Unhandled menu type = {0}", type));
                break;
        }
    }
}
