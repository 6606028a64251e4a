/*
 * Presents one hero to the menus as a live view: properties are computed on each access from the
 * hero controller or, by id, from the models service, so nothing has to be refreshed after a level
 * or tier step. Only the task is fixed, at construction.
 */
using Duskwold.Modules.Heroes.Domain;

namespace Duskwold.UI.Screens.Heroes.Services;

public sealed class HeroUIModel(IHeroController hero, eHeroTask task, IHeroesUIModelsService models) : IHeroUIModel
{
    public string HeroId => hero.Id;

    public eHeroTask Task => task;

    public string NameLocalized => models.GetHeroNameLocalized(hero.Id);

    public string HeroPortrait => models.GetHeroPortrait(hero.Id);

    public string LevelLocalized => models.GetHeroLevelFormatted(hero.Id);

    public Duskwold.Engine.Color RarityBgColor => models.GetHeroPopupRarityColor(hero.Id);

    public bool IsUnlocked => hero.Model.IsUnlocked;

    public bool IsNew => models.IsNew(hero.Id);

    public bool IsResting => hero.Model.IsResting;

    public eHeroAssignment AssignmentType => hero.Assignment.AssignmentType;

    /// <summary>
    /// The service returns null just for a hero it cannot find, so this relies on the wrapped hero
    /// being in the roster; Fragments does too.
    /// </summary>
    public HeroStarsUIModel Stars => models.GetStarsModel(hero.Id)!;

    public HeroFragmentsProgressUIModel Fragments => models.GetFragmentsProgressModel(hero.Id)!;

    public string FragmentsLocalized => models.GetFragmentsProgressLocalized(hero.Id);

    public bool IsAvailable => models.IsAvailable(hero.Id);

    public string UnlockRequirementLocalized => models.GetCastleRoomRankRequired(hero.Id);

    public bool CanLevelUp => hero.CanLevelUp(out _);

    public bool CanTierUp => hero.CanTierUp(out _);

    public HeroStarsUIModel? NextTierStars => models.GetStarsModelForTier(hero.Id, models.GetTier(hero.Id) + 1);
}
