/*
 * Picks the controller that will pay a reading by its major card's id, for WitchSystem, which
 * calls it for a new offering and for a restored one and then runs PrepareReward on the result.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Witch.Domain;

namespace Duskwold.Modules.Witch.Services;

/// <summary>One controller class per reward kind, its services injected; none for another kind.</summary>
public sealed class WitchRewardControllerFactory(DiContainer container) : IWitchRewardControllerFactory
{
    public IWitchRewardController? CreateRewardController(IWitchRewardModel model)
    {
        WitchRewardController? controller = model.MajorArcane.Id switch
        {
            WitchConstants.RESOURCE_TYPE => new WitchRewardCurrencyController(model),
            WitchConstants.MONSTER_EYE_TYPE => new WitchRewardMonsterEyeController(model),
            WitchConstants.PICKAXE_TYPE => new WitchRewardPickaxeController(model),
            WitchConstants.ATTACK_TYPE => new WitchRewardAttackController(model),
            WitchConstants.CHRONOMANCY_TYPE => new WitchRewardChronomancyController(model),
            _ => null,
        };
        if (controller != null)
        {
            // These controllers are built with new, so their injected fields stay null until this
            // call; PrepareReward and ApplyReward rely on them.
            container.Inject(controller);
        }

        return controller;
    }
}
