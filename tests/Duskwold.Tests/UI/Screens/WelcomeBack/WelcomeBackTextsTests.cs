/*
 * Checks the sentences the welcome-back screen makes from a finished absence: the description, the
 * storage box line and the raid count. Each test builds a model from seconds away, a storage limit
 * and a list of raiders, then compares the texts with the real game texts loaded from GameTexts.
 * No screen is built, so wording and colour tags are compared as plain strings.
 */
using Duskwold.Engine.Localization;
using Duskwold.TestSupport;
using Duskwold.Game.Away.Domain;
using Duskwold.UI.Screens.WelcomeBack.Services;

namespace Duskwold.Tests.UI.Screens.WelcomeBack;

public sealed class WelcomeBackTextsTests
{
    private static Localization Texts() => GameTexts.Load();

    /// <summary>
    /// Every raider passed in becomes one attack stealing 5 wood, so naming the same raider twice
    /// makes two raids. The limit reaches the model as a delegate, in seconds like the time away.
    /// </summary>
    private static WelcomeUIModel Model(int away, int limit, params AttackerData[] raiders) => new(
        new AwaySimulationResult(
            new AwayProductionSimulationResult(new Dictionary<string, double> { ["wood"] = 100 }, new Dictionary<string, double>()),
            new AttacksSimulationResult(raiders.Select(r => new AttackSimulationResult(r, new Dictionary<string, double> { ["wood"] = 5 })).ToList()),
            new Dictionary<string, double>(), new Dictionary<string, double>(), away, away),
        _ => 0, () => limit, false);

    /// <summary>
    /// 30000 s is 8 hours (28800 s) and 1200 s, hence 20 minutes, against a limit of 21600 s or 6
    /// hours. Owning all boxes changes only the storage box line.
    /// </summary>
    [Theory]
    [InlineData(30000, 21600, false, "You were away for <b>8 hours 20 minutes</b>, but your storehouses only hold <b><color=#D3455B>6 hours</color></b> of work.",
        "<color=#D3455B>Your storehouses filled up after <b>6 hours</b>. A storage box holds more.</color>")]
    [InlineData(3600, 21600, false, "You were away for <b>1 hour</b>. Here is what your city did meanwhile.",
        "Storage boxes let your city keep working longer while you are away.")]
    [InlineData(30000, 21600, true, "You were away for <b>8 hours 20 minutes</b>, but your storehouses only hold <b><color=#D3455B>6 hours</color></b> of work.",
        "All storage boxes are yours: your city works 6 hours while you are away.")]
    public void The_absence_past_the_limit_shows_the_limit_in_red_and_the_storage_box_says_what_more_boxes_would_do(
        int away, int limit, bool allBoxes, string description, string storageBox)
    {
        var texts = new WelcomeBackTexts(Texts());
        var model = Model(away, limit);
        Assert.Equal(description, texts.Description(model));
        Assert.Equal(storageBox, texts.StorageBox(model, allBoxes));
    }

    [Fact]
    public void The_raiders_panel_counts_the_raids_and_lists_each_raider_once()
    {
        var texts = new WelcomeBackTexts(Texts());
        var raided = Model(60, 60, new("Rook", "a"), new("Ash", "b"), new("Rook", "a"));
        Assert.Equal("Raiders came 3 times", texts.Raids(raided));
        // Three raids but two raiders: the repeated Rook is dropped and the order of first
        // appearance stays.
        Assert.Equal([new("Rook", "a"), new("Ash", "b")], raided.Attackers);
        Assert.Equal("Raiders came once", texts.Raids(Model(60, 60, [new("Rook", "a")])));
        Assert.Equal("", texts.Raids(Model(60, 60)));
    }
}
