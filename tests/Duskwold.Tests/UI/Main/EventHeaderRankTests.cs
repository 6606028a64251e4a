/*
 * Fills an EventRankPlateWidget from faked ranking and social services and reads back its labels
 * and medal. Header does the whole set-up: it binds the services, creates the widget, hands it its
 * labels and image, then calls Initialize and Refresh in that order. Number formatting and
 * localisation are the real classes, so expected strings such as "Place 3" depend on the texts in
 * the content folder.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Localization;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Tests.Content;
using Duskwold.Tests.Modules.Improvements;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Screens.Friends.Services;
using Duskwold.UI.Screens.Rankings.Services;
using Duskwold.UI.Screens.Rankings.Views;

namespace Duskwold.Tests.UI.Main;

/// <summary>The event header's plate: the nick, the place in the event's ranking with its tier's medal (or the
/// unranked text before any score) and the points, read again on every refresh.</summary>
public sealed class EventHeaderRankTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Whether the player has scored is derived from the score, so a score of 0 gives the unranked
    /// case whatever the position.
    /// </summary>
    private EventRankPlateWidget Header(int score, int position)
    {
        var container = new DiContainer();
        var player = Fake.Of<IRankingPlayerUIModel>(("HasScored", score > 0), ("VisualRankingPos", position), ("Score", score));
        // The medal's name depends on the second argument, and only true gives the small icon.
        // Finding that name later shows that the widget asked for the small one.
        container.BindInstance(Fake.Of<IRankingUIModelsService>(("GetRankingPlayerUIModel", player), ("GetRankingType", eRankingType.RANK_A),
            ("GetMedalIcon", (Fake.Answer)(args => args[1] is true ? "icon_medal_rank_a_small" : "icon_medal_rank_a"))));
        container.BindInstance(Fake.Of<ISocialUIModelsService>(("GetNickModel", Fake.Of<INickUIModel>(("Nick", "ANNA")))));
        container.Bind<IPrettyNumberSymbolsService>().To<PrettyNumberRealisticSymbolsService>().AsSingle();
        container.Bind<IPrettyNumberCultureService>().To<PrettyNumberCultureService>().AsSingle();
        container.Bind<IPrettifierService>().To<PrettifierService>().AsSingle();
        container.BindInstance(new Localization(Path.Combine(ContentSet.ContentRoot(), "texts")));
        var root = UiKit.Screen("EventHeader", _ui.Scene.CreateRoot("Host"), 1);
        var header = container.InstantiateComponent<EventRankPlateWidget>(root);
        // Labels start empty, so any text a test reads was written by the widget.
        Duskwold.Engine.UI.Text Label(string name) => UiKit.Label(UiKit.Child(root, name), "", UiKit.SmallSize, Duskwold.Engine.Color.White);
        header.NickLabel = Label("Nick");
        header.RankLabel = Label("Rank");
        header.PointsLabel = Label("Points");
        // Starts with another medal's sprite, so the tier's icon can only be there if the widget
        // replaced it.
        header.MedalImage = UiKit.Icon(root, "Medal", "icon_medal_gold_small", System.Numerics.Vector2.Zero, 60f);
        header.Initialize();
        header.Refresh();
        return header;
    }

    [Fact]
    public void A_player_who_has_scored_sees_the_place_with_the_small_medal_of_its_tier_and_the_points_in_short()
    {
        var header = Header(score: 12500, position: 3);
        Assert.Equal("ANNA", header.NickLabel!.Value);
        Assert.Equal("Place 3", header.RankLabel!.Value);
        Assert.True(header.MedalImage!.SceneObject.ActiveSelf);
        Assert.Equal("icon_medal_rank_a_small", header.MedalImage.GetComponent<Duskwold.UI.Framework.Core.Kit.KitSprite>()!.spriteName);
        // 12500 / 1000 = 12.5, shortened with the thousands symbol.
        Assert.Equal("12.5 k", header.PointsLabel!.Value);
    }

    [Fact]
    public void Before_any_score_the_plate_says_not_ranked_and_shows_no_medal()
    {
        // Position 0 must not come out as "Place 0", while the points are still written, as "0".
        var header = Header(score: 0, position: 0);
        Assert.Equal("Not ranked yet", header.RankLabel!.Value);
        Assert.False(header.MedalImage!.SceneObject.ActiveSelf);
        Assert.Equal("0", header.PointsLabel!.Value);
    }
}
