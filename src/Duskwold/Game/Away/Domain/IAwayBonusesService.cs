namespace Duskwold.Game.Away.Domain;

public interface IAwayBonusesService
{
    /// <summary>1 plus every bonus to production while away.</summary>
    float GetOfflineProductionMultiplier();
}
