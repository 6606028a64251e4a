using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.Attack.Domain;
using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.Modules.Attack.Services;

/// <summary>
/// Finds a building view of the neighbour village by id, only under the raid's own root: the player's city, loaded
/// beside it, holds a view of the same id for every building.
/// </summary>
public sealed class BuildingsAttackInSceneDefaultService
{
    [Inject] private SceneLoader _scenes = null!;
    [Inject] private Log _log = null!;

    public IBuildingView? FindBuildingViewInScene(string id)
    {
        if (_scenes.FindWithTag(AttackConstants.ATTACK_CITY_VIEW_TAG) is not { } root)
        {
            _log.Error("Could not find object with tag = " + AttackConstants.ATTACK_CITY_VIEW_TAG + "!");
            return null;
        }
        return root.GetComponentsInChildren<IBuildingView>().FirstOrDefault(v => v.Id == id);
    }
}
