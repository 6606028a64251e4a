/*
 * Turns a scene object into the start or end of a flight according to the scope; either result can
 * be null.
 */
using Duskwold.Engine.Scenes;

namespace Duskwold.Modules.CurrencyRewards.Domain;

public interface ICurrencyRewardPointsService
{
    ICurrencyRewardOrigin? CreateOriginPoint(ECurrencyRewardPointScope scope, SceneObject sceneObject);

    ICurrencyRewardTarget? CreateTargetPoint(ECurrencyRewardPointScope scope, SceneObject sceneObject);
}
