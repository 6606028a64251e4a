namespace Duskwold.Game.StartUp;

/// <summary>The cities record as the preload goal reads it: the normal city the player was last in.</summary>
public sealed class DuskwoldPreloadCitySaveModel
{
    public string? normalCityId;
}
