using Duskwold.Content.Scenes;
using Duskwold.Framework.Kernel.Tasks;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.Heroes.Services;
using Duskwold.UI.Screens.Hud.Tasks;
using Duskwold.UI.Shell.Popups;
namespace Duskwold.Playthrough;

/// <summary>
/// A hero saved with more fragments than its cap (a cap lowered since): the next start tells the player in a popup,
/// and its button brings the hero to its cap and pays the surplus as tokens of the hero's rarity, once.
/// </summary>
public sealed class HeroTokensCompensationPlaythroughTests
{
    private const int Surplus = 7;

    private static bool Offering(CityTour tour) => tour.CanTap(PopupLayer.CloseButtonName) && tour.TryFind(TaskCompensateHeroTokens.PopupName) != null;

    private static bool HandedOut(CityTour tour) =>
        tour.Loop.Scenes.GetSceneByName(StartupContent.GameSceneName)?.Find("Enter Tasks")?.GetComponent<TaskManager>() is { } set
        && set.tasks.OfType<TaskCompensateHeroTokens>().Single().IsCompleted;

    private static IHeroController Warrior(CityTour tour) => tour.Game<IHeroesSystem>()!.Find("WARRIOR")!;

    [Fact]
    public void Fragments_above_a_cap_become_tokens_of_the_hero_s_rarity_once_the_popup_is_read()
    {
        using var tour = new CityTour();
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01") && HandedOut(tour), what: "the first city with its start-up done");
        Assert.False(Offering(tour));
        tour.OnMainThread(() => Warrior(tour).AddFragments(Warrior(tour).NextTierFragmentsCost));
        tour.StepUntil(() => Warrior(tour).Model.IsUnlocked, what: "the warrior unlocked");
        var cap = Warrior(tour).Model.GetCurrentMaxFragments();
        tour.OnMainThread(() => Warrior(tour).SetFragments(cap + Surplus));
        var currency = HeroesTokensService.TokenCurrency(Warrior(tour).Model.StaticModel.Rarity);
        var tokens = tour.Game<ICurrencyService>()!.Get(currency);

        tour.Restart(TimeSpan.FromMinutes(5));
        tour.StepUntil(() => Offering(tour), what: "the tokens popup");
        Assert.Equal(["Hero tokens", "Some of your heroes held more fragments than they can use. The extra fragments have been turned into hero tokens of their rarity.", "OK"],
            tour.Find(TaskCompensateHeroTokens.PopupName).Object.GetComponentsInChildren<Duskwold.Engine.UI.Text>().Select(text => text.Value));
        // nothing changes before the player has read it
        Assert.Equal(cap + Surplus, Warrior(tour).Model.Fragments);
        Assert.Equal(tokens, tour.Game<ICurrencyService>()!.Get(currency));

        tour.Tap(PopupLayer.CloseButtonName);
        tour.StepUntil(() => HandedOut(tour), 600, "the tokens handed out");
        tour.StepUntil(() => tour.Game<ICurrencyService>()!.Get(currency) == tokens + Surplus, 600, "the tokens arrived");
        Assert.Equal(cap, Warrior(tour).Model.Fragments);

        // the next start has nothing to hand out
        tour.Restart(TimeSpan.FromMinutes(5));
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01") && HandedOut(tour), what: "the first city started again");
        Assert.False(Offering(tour));
        Assert.Equal((cap, tokens + Surplus), (Warrior(tour).Model.Fragments, tour.Game<ICurrencyService>()!.Get(currency)));
    }
}
