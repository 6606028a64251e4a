using Duskwold.Framework.Shared;
using Duskwold.Modules.Cinematics.Domain;
using Duskwold.UI.Main.Services;

namespace Duskwold.UI.Screens.Social.Services;

/// <summary>Holds the place of the gacha-monster cinematic until the rotating events exist: there is no event, so none plays.</summary>
public sealed class GachaMonsterCinematicsStandIn() : StandIn("the rotating events' gacha cinematic"), IGachaMonsterCinematics
{
    public bool HasWatchedGachaCinematic => false;

    public ICinematic? CreateGachaMonsterCinematic()
    {
        Announce();
        return null;
    }

    public void MarkGachaCinematicWatched() => Announce();
}
