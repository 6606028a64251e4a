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
            // the artifact first: it is a plain walk, while the city's row is looked up
            var id = Model.StaticModel.Id;
            var artifacts = _artifacts.Artifacts;
            for (var i = 0; i < artifacts.Count; i++)
            {
                if (artifacts[i].StaticModel.Id == id && artifacts[i].IsUnlocked)
                    return _cities.IsCurrentCityEvent ? 1 : 0;
            }
            return 0;
        }
    }
}
