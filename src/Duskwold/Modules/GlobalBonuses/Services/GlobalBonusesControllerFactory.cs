/*
 * Turns a bonus model into the controller that reads its owner's level, picked by owner type. The
 * container creates it so that its injected fields are filled, with the model passed as
 * constructor argument. The bonuses system leaves out a row that gets null.
 */
using System.Globalization;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.GlobalBonuses.Domain;

namespace Duskwold.Modules.GlobalBonuses.Services;

public sealed class GlobalBonusesControllerFactory : IGlobalBonusesControllerFactory
{
    [Inject] private DiContainer _container = null!;
    [Inject] private IGlobalBonusCollections _collections = null!;
    [Inject] private Log _log = null!;

    public IGlobalBonusController? Create(IGlobalBonusModel model)
    {
        switch (model.StaticModel.OwnerType)
        {
            case eGlobalBonusOwnerType.Artifact:
                return _container.Instantiate<GlobalBonusArtifactController>(model);
            case eGlobalBonusOwnerType.Collection:
                // Existence is checked for collections only; a bonus whose building or artifact is
                // missing still gets a controller, whose level is then 0.
                return _collections.HasCollection(model.StaticModel.Id) ? _container.Instantiate<GlobalBonusCollectionController>(model) : null;
            case eGlobalBonusOwnerType.Building:
                return _container.Instantiate<GlobalBonusBuildingController>(model);
            // Unknown lands here, which is also what owner text matching no member name becomes.
            default:
                _log.Error(string.Format(CultureInfo.InvariantCulture, "unhandled ownerType = {0}", model.StaticModel.OwnerType));
                return null;
        }
    }
}
