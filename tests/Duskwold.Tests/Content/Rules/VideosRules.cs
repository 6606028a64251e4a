using System.Globalization;
using Duskwold.Content.Scenes.Cities;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Vips.Services;
using Duskwold.UI.Screens.Vips.Views;

namespace Duskwold.Tests.Content.Rules;

/// <summary>
/// What rewarded videos and the bard need of the content: the video multiplier's daily limits (its reward's quota, its
/// reward and its videos) with a quota
/// above 0, the bard's decks (delays as decimal seconds, a deck of amounts for every reward card, whole minutes of
/// production), no more rewards offered than his popup has card layouts for, the default avatar every unknown one falls back to and a portrait for each avatar, and the bard's
/// spawn and square slots in every city scene.
/// </summary>
public sealed class VideosRules : IContentRule
{
    public static readonly string[] VideoLimits = ["VIDEO_MULTIPLIER_X2", "VIDEO_MULTIPLIER_REWARD", "VIDEO_MULTIPLIER_VIDEOS"];

    public void Check(ContentCheckContext context)
    {
        var limits = context.Rows(context.Model.gameplayLimits, "gameplayLimits");
        foreach (var id in VideoLimits)
        {
            if (!limits.TryGetValue(id, out var limit))
                context.Fail("gameplayLimits", id, "id", "the video multiplier's daily limit is missing");
            else if (limit.daily_limit <= 0)
                context.Fail("gameplayLimits", id, "daily_limit", "must be above 0, or the multiplier's daily reward never comes");
        }
        CheckDecks(context);
        var globals = context.Rows(context.Model.globals, "globals");
        if (globals.TryGetValue(VipsDataProvider.BARD_BASE_MAX_REWARDS_ID, out var max) && max.int_value is < 1 or > VipPopup.MaxCards)
            context.Fail("globals", VipsDataProvider.BARD_BASE_MAX_REWARDS_ID, "int_value", $"the bard offers 1 to {VipPopup.MaxCards} rewards, the layouts his popup has");
        var avatars = context.Rows(context.Model.avatars, "avatars");
        if (!avatars.Values.Any(a => a.id == "defaultAvatar"))
            context.Fail("avatars", "defaultAvatar", "id", "the default avatar, shown for every avatar that is not configured, is missing");
        foreach (var (row, avatar) in avatars)
            context.Sprite("avatars", row, "id", avatar.id);
        foreach (var layout in FirstCities.All)
        {
            foreach (var (kind, spots) in new[] { ("BardSpawns", layout.BardSpawns), ("BardSquares", layout.BardSquares) })
            {
                if (spots.Length == 0)
                    context.Fail("cities", layout.SceneName, kind, "the city scene has no slot for the bard's visit");
            }
        }
    }

    private static void CheckDecks(ContentCheckContext context)
    {
        var decks = context.Rows(context.Model.decks, "decks");
        void Cards(string id, Func<string, bool> valid, string what)
        {
            if (!decks.TryGetValue(id, out var deck) || deck.cards.Count == 0)
            {
                context.Fail("decks", id, "cards", "the bard's deck is missing or empty");
                return;
            }
            foreach (var card in deck.cards.Where(c => !valid(c)))
                context.Fail("decks", id, "cards", "\"" + card + "\" is not " + what);
        }
        static bool Seconds(string card) => float.TryParse(card, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0;
        static bool Whole(string card) => int.TryParse(card, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0;
        Cards(VipsConstants.DELAY_DECK_ID, Seconds, "a delay in seconds");
        Cards(VipsConstants.DELAY_NOADS_DECK_ID, Seconds, "a delay in seconds");
        Cards(VipsConstants.VIP_CITY_RESOURCES_AMOUNT_DECK_ID, Whole, "a whole number of minutes");
        Cards(VipsConstants.VIP_REWARD_DECK_ID, card => card.Length > 0, "a reward");
        foreach (var card in decks.GetValueOrDefault(VipsConstants.VIP_REWARD_DECK_ID)?.cards ?? [])
            Cards(string.Format(CultureInfo.InvariantCulture, VipsConstants.VIP_AMOUNT_DECK_TEMPLATE, card), Whole, "a whole amount");
    }
}
