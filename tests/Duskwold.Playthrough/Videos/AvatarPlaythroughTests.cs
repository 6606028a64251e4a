using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Avatars.Domain;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.Friends.Views;
using Duskwold.UI.Screens.Hud.Header;

namespace Duskwold.Playthrough.Videos;

/// <summary>The header's portrait: the default one for a new player, the chosen one after a change (kept by the server over a restart), and the default one again for an id nobody configured.</summary>
public sealed class AvatarPlaythroughTests
{
    private static ProfileHeaderWidget Profile(CityTour tour) =>
        ((HeaderWidget2)tour.Game<DuskwoldUISystem>()!.Header!).SceneObject.GetComponentInChildren<ProfileHeaderWidget>(includeInactive: true)!;

    [Fact]
    public void The_header_shows_the_players_avatar_and_falls_back_to_the_default_one()
    {
        using var tour = new CityTour();
        tour.StepUntil(() => WelcomeBackPlaythroughTests.Playing(tour, "CITY_01"), what: "entering the first city");
        Assert.NotNull(tour.TryFind(ProfileHeaderWidget.ButtonName));
        Assert.Equal(AvatarConstants.DEFAULT_AVATAR_ID, Profile(tour).AvatarShown);

        tour.OnMainThread(() => tour.Game<IAvatarService>()!.UpdateAvatar("avatar_lady"));
        tour.Step(30);
        Assert.Equal("avatar_lady", Profile(tour).AvatarShown);

        tour.Restart(TimeSpan.FromMinutes(1));
        tour.StepUntil(() => WelcomeBackPlaythroughTests.Playing(tour, "CITY_01"), what: "playing again");
        Assert.Equal("avatar_lady", Profile(tour).AvatarShown);

        // an id the game does not know shows the default portrait rather than none; the server keeps the last good one
        tour.OnMainThread(() => tour.Game<IAvatarService>()!.UpdateAvatar("nope"));
        tour.Step(30);
        Assert.Equal(AvatarConstants.DEFAULT_AVATAR_ID, Profile(tour).AvatarShown);
        tour.Step(60);
        tour.Restart(TimeSpan.FromMinutes(1));
        tour.StepUntil(() => WelcomeBackPlaythroughTests.Playing(tour, "CITY_01"), what: "playing once more");
        Assert.Equal("avatar_lady", Profile(tour).AvatarShown);
        Assert.DoesNotContain("[Exception]", tour.Output);
    }
}
