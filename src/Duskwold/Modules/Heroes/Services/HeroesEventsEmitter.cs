using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.Audio.Domain;
using Duskwold.Modules.News.Domain;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Heroes.Services;

/// <summary>
/// Carries hero events to the quests' statistics (the heroes owned, of each rarity, their levels and tiers gained,
/// the advisors seated in the castle's rooms and their attribute for castle work), saving, the castle rooms, the
/// hero screens and the level-up and tier-up sounds. A change to a seated hero (its level, tier or skills) also reaches its room, so the advisor bonus the
/// village reads follows it in the same frame.
/// </summary>
public sealed class HeroesEventsEmitter(ISaveService save, DiContainer container, IHeroesSystem heroes) : IHeroesEventsListener
{
    private List<IHeroSeatObserver>? _observers;
    private List<IHeroScreens>? _screens;

    private List<IHeroSeatObserver> Observers => _observers ??= container.ResolveAll<IHeroSeatObserver>();

    private List<IHeroScreens> Screens => _screens ??= container.ResolveAll<IHeroScreens>();

    // Both read the heroes themselves, so they are looked up when an event first needs them.
    private IUpdateQuestsUseCases? Quests => container.TryResolve<IUpdateQuestsUseCases>(out var quests) ? quests : null;

    private IRoomAdvisorAttribute? Advisors => container.TryResolve<IRoomAdvisorAttribute>(out var advisors) ? advisors : null;

    private INewsService? News => container.TryResolve<INewsService>(out var news) ? news : null;

    private INotificationsService? Notifications => container.TryResolve<INotificationsService>(out var notifications) ? notifications : null;

    private IDuskSoundService? Sounds => container.TryResolve<IDuskSoundService>(out var sounds) ? sounds : null;

    public void OnHeroUnlocked(IHeroController hero)
    {
        // the hero's card and the footer's heroes button mark it new until the hero screens are looked at; marked
        // before the save, so that the save written for the unlock keeps the marks
        News?.RegisterAsNew(HeroesConstants.ANY_NEW_HERO_ID);
        News?.RegisterAsNew(hero.Id);
        Quests?.AddQuestStatisticIntValue(QuestsConstants.HERO_COUNT_TYPE, 1, eStatisticType.Global, false);
        Quests?.AddQuestStatisticIntValue(RarityCountId(hero.Model.StaticModel.Rarity), 1, eStatisticType.Global, false);
        save.Save();
        Screens.ForEach(s => s.OnHeroUnlocked(hero.Id));
    }

    public void OnHeroLeveledUp(IHeroController hero)
    {
        Quests?.AddQuestStatisticIntValue(QuestsConstants.HERO_LEVEL_UP_TYPE, 1, eStatisticType.Global, false);
        WriteAttributeOfSeat(hero);
        Quests?.RefreshQuests();
        NotifyRoomOf(hero);
        Screens.ForEach(s => s.OnHeroLeveledUp(hero.Id));
        Sounds?.PlaySound(eSound.HeroLevelUp);
    }

    public void OnHeroTierUp(IHeroController hero)
    {
        Quests?.AddQuestStatisticIntValue(QuestsConstants.HERO_TIER_UP_TYPE, 1, eStatisticType.Global, false);
        WriteAttributeOfSeat(hero);
        save.Save();
        Quests?.RefreshQuests();
        NotifyRoomOf(hero);
        Screens.ForEach(s => s.OnHeroTierUp(hero.Id));
        Sounds?.PlaySound(eSound.HeroRankUp);
    }

    public void OnHeroSkillLeveledUp(IHeroSkillController skill)
    {
        save.Save();
        if (heroes.Find(skill.Model.StaticModel.HeroId) is { } hero)
        {
            hero.Skills.RefreshUnlockedSkills();
            NotifyRoomOf(hero);
        }
        Screens.ForEach(s => s.OnHeroSkillLeveledUp(skill.Model.StaticModel.Id));
    }

    public void OnHeroFragmentsAdded(IHeroController hero, int amount) => save.Save();

    public void OnTaskAssignedToHero(IHeroController hero)
    {
        if (SeatOf(hero) is { } room)
        {
            WriteAdvisor(room, hero);
            WriteAdvisorsCount();
            Quests?.RefreshQuests();
        }
        NotifyRoomOf(hero);
    }

    public void OnHeroFreedFromTask(IHeroController hero, eHeroAssignment type, string? id)
    {
        if (type == eHeroAssignment.CastleRoom && id != null)
        {
            WriteAdvisor(id, null);
            WriteAdvisorsCount();
            Quests?.RefreshQuests();
            Notify(id);
        }
    }

    public void OnHeroRestingStarted(IHeroController hero)
    {
        save.Save();
        Screens.ForEach(s => s.OnHeroRestChanged(hero.Id));
    }

    /// <summary>A rest that ran out by itself is told, unless the player skipped it or is looking at the hero.</summary>
    public void OnHeroRestingFinished(IHeroController hero, bool hasBeenAccelerated)
    {
        save.Save();
        if (!hasBeenAccelerated && !Screens.Any(s => s.IsShowingHero(hero.Id)))
        {
            Notifications?.Notify(hero, eNotificationType.HERO_RESTING_FINISHED);
        }
        Screens.ForEach(s => s.OnHeroRestChanged(hero.Id));
    }

    public void OnHeroesLoaded(IReadOnlyList<IHeroController> loaded)
    {
        foreach (var hero in loaded)
        {
            if (SeatOf(hero) is { } room)
            {
                WriteAdvisor(room, hero);
            }
        }
        CountHeroes();
        WriteAdvisorsCount();
        Quests?.RefreshQuests();
        foreach (var hero in loaded)
        {
            NotifyRoomOf(hero);
        }
    }

    public static string RarityCountId(eCollectionCardRarity rarity) =>
        string.Format(CultureInfo.InvariantCulture, QuestsConstants.HERO_RARITY_COUNT_TEMPLATE, rarity.ToString().ToUpperInvariant());

    /// <summary>The roster's totals: heroes owned, of each rarity, and the levels and tiers they gained.</summary>
    private void CountHeroes()
    {
        if (Quests is not { } quests)
        {
            return;
        }
        var owned = heroes.Heroes.Where(h => h.Model.IsUnlocked).ToList();
        quests.SetQuestStatisticIntValue(QuestsConstants.HERO_LEVEL_UP_TYPE, owned.Sum(h => h.Model.Level - 1), eStatisticType.Global, false);
        quests.SetQuestStatisticIntValue(QuestsConstants.HERO_TIER_UP_TYPE, owned.Sum(h => h.Model.Tier - 1), eStatisticType.Global, false);
        quests.SetQuestStatisticIntValue(QuestsConstants.HERO_COUNT_TYPE, owned.Count, eStatisticType.Global, false);
        foreach (var rarity in Enum.GetValues<eCollectionCardRarity>())
        {
            quests.SetQuestStatisticIntValue(RarityCountId(rarity), owned.Count(h => h.Model.StaticModel.Rarity == rarity), eStatisticType.Global, false);
        }
    }

    /// <summary>Whether the room has an advisor, and the advisor's attribute for castle work (0 for a free room).</summary>
    private void WriteAdvisor(string roomId, IHeroController? hero)
    {
        Quests?.SetQuestStatisticIntValue(string.Format(CultureInfo.InvariantCulture, QuestsConstants.CASTLE_ROOM_ADVISOR_TEMPLATE, roomId),
            hero != null ? 1 : 0, eStatisticType.Global, false);
        WriteAttribute(roomId, hero);
    }

    private void WriteAttributeOfSeat(IHeroController hero)
    {
        if (SeatOf(hero) is { } room)
        {
            WriteAttribute(room, hero);
        }
    }

    /// <summary>The seated hero's value of the attribute the room's first advisor entry asks for; 0 without either.</summary>
    private void WriteAttribute(string roomId, IHeroController? hero)
    {
        var value = hero != null && Advisors?.AdvisorAttributeOf(roomId) is { } attribute
            ? hero.Attributes.GetAttributeValueForTaskRounded(attribute, eHeroTask.castle)
            : 0;
        Quests?.SetQuestStatisticIntValue(string.Format(CultureInfo.InvariantCulture, QuestsConstants.CASTLE_ROOM_ADVISOR_ATTR_TEMPLATE, roomId),
            value, eStatisticType.Global, false);
    }

    private void WriteAdvisorsCount() =>
        Quests?.SetQuestStatisticIntValue(QuestsConstants.CASTLE_ADVISORS_COUNT_TYPE,
            heroes.Heroes.Count(h => h.Assignment.AssignmentType == eHeroAssignment.CastleRoom), eStatisticType.Global, false);

    private static string? SeatOf(IHeroController hero) =>
        hero.Assignment.AssignmentType == eHeroAssignment.CastleRoom ? hero.Assignment.AssignmentId : null;

    private void NotifyRoomOf(IHeroController hero)
    {
        if (SeatOf(hero) is { } room)
        {
            Notify(room);
        }
    }

    private void Notify(string roomId)
    {
        foreach (var observer in Observers)
        {
            observer.OnSeatedHeroChanged(roomId);
        }
    }
}
