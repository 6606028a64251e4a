using Duskwold.Engine.Injection;
using Duskwold.Modules.Artifacts.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.GlobalBonuses.Domain;

namespace Duskwold.Modules.GlobalBonuses.Services;

/// <summary>Owned by an artifact of the weekly event: level 1 while it is unlocked and the event city is played.</summary>
public sealed class GlobalBonusArtifactController(IGlobalBonusModel model) : GlobalBonusController(model)
{
    [Inject] private IArtifactsSystem _artifacts = null!;
    [Inject] private IDuskwoldCitySystem _cities = null!;

    public override int Level
    {
        get
        {
            if (!_cities.IsCurrentCityEvent)
                return 0;
            var id = Model.StaticModel.Id;
            foreach (var artifact in _artifacts.Artifacts)
            {
                if (artifact.StaticModel.Id == id && artifact.IsUnlocked)
                    return 1;
            }
            return 0;
        }
    }
}
