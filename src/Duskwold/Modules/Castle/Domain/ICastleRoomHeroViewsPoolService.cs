namespace Duskwold.Modules.Castle.Domain;

/// <summary>Hero figures for the castle rooms, one pool per figure, kept for the whole game scene.</summary>
public interface ICastleRoomHeroViewsPoolService
{
    /// <summary>A figure of that name ("HERO_WARRIOR"), or null when there is no figure of that name.</summary>
    ICastleRoomHeroView? Spawn(string heroId);

    void Despawn(ICastleRoomHeroView? view);
}
