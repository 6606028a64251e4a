/*
 * Carries out what the hero screens ask for: seating heroes in castle rooms, level, tier and skill
 * steps, clearing marks and notices, and the questions asked before a hero is taken. Heroes are
 * looked up by id in the heroes system on each call, so no hero state is kept here. The longest
 * path starts in TrySelectHero, which may pass through the paid end of a rest and then reaches
 * CompleteSelection, where the hero's assignment decides whether the caller's callback runs, waits
 * for an answer or is dropped. Popups answer through callbacks, so these methods return before the
 * player has chosen.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.News.Domain;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.Modules.TimeToGems.Domain;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Shell.Popups;

namespace Duskwold.UI.Screens.Heroes.Services;

public sealed class HeroesUIService : IHeroesUIService
{
    public const string BusyPopupName = "HeroBusyPopup";
    public const string ReassignPopupName = "HeroReassignPopup";
    public const string TokensPopupName = "HeroSpendTokensPopup";
    public const string FragmentsPopupName = "HeroMissingFragmentsPopup";

    [Inject] private IHeroesSystem _heroes = null!;
    [Inject] private PopupLayer _popups = null!;
    [Inject] private HeroTexts _texts = null!;
    [Inject] private DuskwoldUISystem _uiSystem = null!;
    [Inject] private INavigationUIService _navigation = null!;
    /// <summary>
    /// News and notifications are optional: without them the fields stay null, and the methods that
    /// clear marks or notices quietly do nothing.
    /// </summary>
    [Inject(Optional = true)] private INewsService? _news = null;
    [Inject(Optional = true)] private INotificationsService? _notifications = null;
    [Inject] private ITimeToGemsService _timeToGems = null!;

    public IHeroController? FindHero(string heroId) => _heroes.Find(heroId);

    public bool AssignHero(string heroId, string roomId)
    {
        // The seat is emptied before the new hero is assigned. The pattern skips both null (nobody
        // seated) and an empty id. Only the room's occupant is freed here; a hero picked from
        // another room is freed in CompleteSelection.
        if (TryGetAssignedHeroIdToRoom(roomId) is { Length: > 0 } seated)
        {
            _heroes.Free(seated);
        }
        return _heroes.Assign(heroId, eHeroAssignment.CastleRoom, roomId);
    }

    public string? TryGetAssignedHeroIdToRoom(string roomId) =>
        _heroes.TryFindHeroAssignedTo(eHeroAssignment.CastleRoom, roomId, out var hero) ? hero.Id : null;

    /// <summary>
    /// An unknown hero gives an already completed task rather than null, so callers can await the
    /// result either way.
    /// </summary>
    public Task TryLevelUpHero(string heroId) => FindHero(heroId)?.TryLevelUp() ?? Task.CompletedTask;

    public Task TryTierUpHero(string heroId) => FindHero(heroId)?.TryTierUp() ?? Task.CompletedTask;

    public void TryLevelUpHeroSkill(string heroId, string skillId)
    {
        // Both the hero and the skill must resolve, otherwise nothing happens. The tier is read
        // from the hero at the moment of the call, not taken from the caller.
        if (FindHero(heroId) is { } hero && hero.Skills.GetSkill(skillId) is { } skill)
        {
            skill.TryLevelUp(hero.Model.Tier);
        }
    }

    public void ForgetHero(string heroId)
    {
        // With no news service the left side is null, which does not equal true, so the body is
        // skipped and the plain call inside it is reached only with a service present.
        if (_news?.IsNew(heroId) == true)
        {
            _news.Forget(heroId);
        }
    }

    public void ForgetHeroes()
    {
        // The shared mark has an id of its own that belongs to no single hero, so the loop over
        // the roster would not clear it.
        _news?.Forget(HeroesConstants.ANY_NEW_HERO_ID);
        foreach (var hero in _heroes.Heroes)
        {
            ForgetHero(hero.Id);
        }
    }

    public void TryDismissNotifications(string heroId)
    {
        if (FindHero(heroId) is { } hero)
        {
            // Matching is by object identity, so the notice's source must be the very instance the
            // heroes system returns for this id, and other kinds of notice about the same hero are
            // left alone.
            _notifications?.DismissFirst(n => ReferenceEquals(n.Source, hero) && n.NotificationType == eNotificationType.HERO_RESTING_FINISHED);
        }
    }

    public bool HasEnoughTokensToTierUp(IHeroController hero, out int tokensNeeded) => hero.HasEnoughTokens(out tokensNeeded);

    /// <summary>Says how many fragments are missing and offers the shop's chests, where fragments come from.</summary>
    public void ShowMissingHeroFragmentsMenu(int missingAmount) =>
        _popups.ShowQuestion(FragmentsPopupName, _texts.Get("UI_NOT_ENOUGH_FRAGMENTS_TITLE"),
            _texts.Format("UI_NOT_ENOUGH_FRAGMENTS_DESC", HeroTexts.UiSheet, missingAmount), _texts.Get("UI_NOT_ENOUGH_FRAGMENTS_BUTTON"), _texts.Get("UI_CLOSE"),
            UiPalette.Confirm, toShop =>
            {
                if (toShop)
                {
                    _navigation.NavigateToShop(eShopSection.Items, eShopSubSection.Chests, null);
                }
            });

    public void ShowSpendTokensMenu(int tokensNeeded, eCollectionCardRarity rarity, Action onConfirm)
    {
        // The currency id is built from the enum member's name, so renaming a member changes the
        // id: one called Rare gives "token_rare". Invariant lowering keeps the id the same under
        // every system language.
        var token = "token_" + rarity.ToString().ToLowerInvariant();
        // the tokens' own glyph in the question, and the tokens held on the bar while it is up
        _popups.ShowChoice(TokensPopupName, _texts.Get("UI_SPEND_TOKENS_TITLE"),
            _texts.Format("UI_SPEND_TOKENS_DESC", HeroTexts.UiSheet, ScreenIconNames.InlineCurrency(token), tokensNeeded),
            _texts.Get("UI_ACCEPT"), _texts.Get("UI_CLOSE"), UiPalette.Confirm, accepted =>
            {
                if (accepted)
                {
                    onConfirm();
                }
            }, [new RelevantCurrencyData(token)]);
    }

    public void TrySelectHero(string heroId, Action? onSelect, bool allowShopNavigation = false)
    {
        if (FindHero(heroId) is not { } hero)
        {
            FrameworkLog.Error("#HEROES UI SERVICE# Couldn't find hero with id " + heroId);
            return;
        }
        // Rest is checked before the assignment, so a hero that is both resting and seated
        // elsewhere gets two questions in turn: first the paid skip, then the move.
        if (hero.Model.IsResting)
        {
            ShowSkipRest(hero, allowShopNavigation, onSelect);
            return;
        }
        CompleteSelection(hero, onSelect);
    }

    /// <summary>
    /// Gems end the rest now, at the price of the time left (read again while the popup shows, so it falls); the
    /// popup closes itself as declined when the rest ends on its own. Only a paid skip goes on with the selection.
    /// </summary>
    private void ShowSkipRest(IHeroController hero, bool allowShopNavigation, Action? onSelect)
    {
        // Without the popup the selection ends here: the hero goes on resting and onSelect is not
        // run.
        if (_uiSystem.GetMenuController<SpendCurrencyPopupController>() is not { } popup)
        {
            FrameworkLog.Error("#HEROES UI SERVICE# no spend-currency popup to skip the rest of " + hero.Id);
            return;
        }
        popup.ShowMenu(new SpendCurrencyPopupData(CurrencyConstants.CURRENCY_GEMS, "Heroes", hero.Id)
        {
            allowShopNavigation = allowShopNavigation,
            titleText = _texts.Get("UI_HERO_RESTING_TITLE", HeroTexts.UiSheet),
            messageText = _texts.Get("UI_HERO_RESTING_DESCRIPTION", HeroTexts.UiSheet),
            currencyAmountGetter = () => _timeToGems.GetGemsCost(hero.Model.RemainingRestingTime),
            shouldAutoCloseGetter = () => !hero.Model.IsResting,
            autoCloseRemainingTimeGetter = () => hero.Model.RemainingRestingTime,
            onSpendCurrencyCallback = () =>
            {
                // The rest is ended before the selection goes on, because CompleteSelection looks
                // only at the assignment and does not check for rest again. Paying therefore does
                // not ensure that onSelect runs; the hero may still be busy.
                hero.FinishResting(true);
                CompleteSelection(hero, onSelect);
            },
        });
    }

    private void CompleteSelection(IHeroController hero, Action? onSelect)
    {
        var heroId = hero.Id;
        switch (hero.Assignment.AssignmentType)
        {
            case eHeroAssignment.None:
                onSelect?.Invoke();
                break;
            case eHeroAssignment.CastleRoom:
                var room = _texts.RoomName(hero.Assignment.AssignmentId ?? "");
                _popups.ShowQuestion(ReassignPopupName, _texts.Get("HERO_BUSY_CASTLE_TITLE", HeroTexts.HeroesSheet),
                    _texts.Format("HERO_BUSY_CASTLE_DESC", HeroTexts.HeroesSheet, room), _texts.Get("UI_REASSIGN"), _texts.Get("UI_REJECT"),
                    UiPalette.Confirm, accepted =>
                    {
                        if (accepted)
                        {
                            // Freed first, so that onSelect finds the hero without its old room.
                            // Declining leaves the hero seated and runs nothing.
                            _heroes.Free(heroId);
                            onSelect?.Invoke();
                        }
                    });
                break;
            // Heroes away on an adventure or in a dungeon cannot be called back from here: the
            // player gets a message and onSelect is dropped.
            case eHeroAssignment.Adventure:
                Busy("HERO_BUSY_EXPEDITION_TITLE", _texts.Get("HERO_BUSY_EXPEDITION_DESC", HeroTexts.HeroesSheet));
                break;
            case eHeroAssignment.Dungeons:
                Busy("HERO_BUSY_DUNGEON_TITLE", _texts.Get("HERO_BUSY_DUNGEON_DESC", HeroTexts.HeroesSheet));
                break;
            default:
                FrameworkLog.Error("eHeroAssignment of type " + hero.Assignment.AssignmentType + " not handled");
                break;
        }
    }

    /// <summary>
    /// The title comes as a text key and is looked up here, while the body must already be finished
    /// text.
    /// </summary>
    private void Busy(string titleKey, string body) =>
        _popups.ShowMessage(BusyPopupName, _texts.Get(titleKey, HeroTexts.HeroesSheet), body, _texts.Get("UI_ACCEPT"));
}
