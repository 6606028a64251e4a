/*
 * Picks the kind of point a flight leaves or lands on: OriginOf and TargetOf read the scope from
 * IsRect and hand it to the two factory methods, whose points share one canvas and so one space.
 */
using Duskwold.Engine.Scenes;
using Duskwold.Modules.CurrencyRewards.Domain;

namespace Duskwold.Modules.CurrencyRewards.Services;

public sealed class CurrencyRewardPointsService(CurrencyRewardsCanvas canvas)
{
    /// <summary>
    /// Null for a scope other than Ui or World; OriginOf passes only those two, so its result is
    /// not null.
    /// </summary>
    public ICurrencyRewardOrigin? CreateOriginPoint(ECurrencyRewardPointScope scope, SceneObject sceneObject) => scope switch
    {
        ECurrencyRewardPointScope.Ui => new CurrencyRewardUiOrigin(canvas, sceneObject),
        ECurrencyRewardPointScope.World => new CurrencyRewardWorldOrigin(canvas, sceneObject),
        _ => null,
    };

    public ICurrencyRewardTarget? CreateTargetPoint(ECurrencyRewardPointScope scope, SceneObject sceneObject) => scope switch
    {
        ECurrencyRewardPointScope.Ui => new CurrencyRewardUiTarget(canvas, sceneObject),
        ECurrencyRewardPointScope.World => new CurrencyRewardWorldTarget(canvas, sceneObject),
        _ => null,
    };

    /// <summary>A UI point for a UI element, a world point for anything else.</summary>
    public ICurrencyRewardOrigin OriginOf(SceneObject? source) =>
        source is null ? new CurrencyRewardFixedPoint(System.Numerics.Vector2.Zero)
            : CreateOriginPoint(source.IsRect ? ECurrencyRewardPointScope.Ui : ECurrencyRewardPointScope.World, source)!;

    /// <summary>
    /// Takes no null, unlike OriginOf: a caller without a target object looks up the currency's
    /// counter instead.
    /// </summary>
    public ICurrencyRewardTarget TargetOf(SceneObject target) =>
        CreateTargetPoint(target.IsRect ? ECurrencyRewardPointScope.Ui : ECurrencyRewardPointScope.World, target)!;
}
