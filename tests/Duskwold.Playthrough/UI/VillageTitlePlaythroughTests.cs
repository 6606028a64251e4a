/*
 * Boots the whole game through VillagePlayer into the first city and checks two pieces of its UI
 * there. One test catches the village title while it is up and then checks that it leaves; the
 * other opens the widget gallery with its key and reads the tooltip of an icon on a further page.
 * Game time moves only when a test steps or waits, so each wait has to come before the check that
 * relies on it.
 */
using Duskwold.Engine.UI;
using Duskwold.Modules.Cities.Domain;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Gallery;

namespace Duskwold.Playthrough.UI;

/// <summary>The whole game booted into the first city: its title greets the player, and the gallery's widgets speak the game's texts.</summary>
public sealed class VillageTitlePlaythroughTests
{
    [Fact]
    public void Entering_the_first_village_shows_its_name_and_number_over_the_map_and_the_title_then_leaves()
    {
        using var player = new VillagePlayer();
        player.Start();
        var game = player.Game;
        VillageTitleShown? seen = null;
        // The title is up only briefly, so the predicate itself copies its texts and the city
        // check on the first frame where its alpha passes 0.5. A frame at alpha 0.3 leaves seen
        // null and the stepping goes on.
        game.StepUntil(() =>
        {
            if (game.Game<DuskwoldUISystem>()?.VillageTitleWidget is { } title && title.Animator!.SceneObject.GetComponent<CanvasGroup>()!.Alpha > 0.5f)
            {
                seen = new VillageTitleShown(title.Title, title.Number, game.Game<ICitySystem>()?.CurrentLoadedCity?.Id == FirstHourScript.FirstCity);
            }

            return seen != null;
        }, what: "the village title");
        Assert.Equal(new VillageTitleShown("Dusk Hollow", "Village 1", true), seen);
        Assert.Contains("Dusk Hollow", game.TextsWithin("VillageTitle"));

        game.Wait(Duskwold.UI.Framework.Widgets.Common.VillageTitleWidget.ShowSeconds);
        Assert.Empty(game.TextsWithin("VillageTitle"));
        // the title takes no taps while it shows: the screen under it stays usable
        Assert.True(game.CanTap("FooterButton_QUESTS"));
        Assert.Empty(player.Failures());
    }

    [Fact]
    public void In_the_game_the_population_icon_explains_population_in_the_game_s_words()
    {
        using var player = new VillagePlayer();
        player.Start();
        var game = player.Game;
        game.StepUntil(() => game.IsPlayingIn(FirstHourScript.FirstCity) && game.CanTap("FooterButton_QUESTS"), what: "the first city's screen");
        game.PressKey(WidgetGalleryHotkey.OpenKey);
        game.Wait(0.5);
        game.Tap(WidgetGalleryMenu.PageButtonName);
        game.Wait(0.3);
        game.Tap("PopulationIcon");
        game.Wait(0.4);
        Assert.Equal("Villagers live in houses and work in the buildings.", game.Game<DuskwoldUISystem>()!.TooltipWidget!.Text);
    }

    /// <summary>
    /// Record equality lets one assert compare all three values, and a null seen fails it too.
    /// </summary>
    private sealed record VillageTitleShown(string Name, string Number, bool InFirstCity);
}
