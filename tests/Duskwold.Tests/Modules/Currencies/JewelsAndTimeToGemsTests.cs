/*
 * Checks two small services on a CurrencyWorld: the jewel service, which maps the neutral names
 * jewel, jewel_a and jewel_b to real jewels and back, and the service that turns seconds into a
 * gem price. The jewel tests change the user's jewel and initialize again, because the world has
 * already done so once with ruby. The price tests build their service by hand over a fake globals
 * system that supplies the curve's text.
 */
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Modules.TimeToGems.Services;

namespace Duskwold.Tests.Modules.Currencies;

public sealed class JewelsAndTimeToGemsTests
{
    /// <summary>
    /// The three jewels form a ring, ruby to emerald to sapphire and back to ruby: own emerald
    /// makes jewel_a sapphire and jewel_b ruby. Names outside the ring, such as gold, pass through
    /// unchanged in both directions.
    /// </summary>
    [Theory]
    [InlineData("ruby", "emerald", "sapphire")]
    [InlineData("emerald", "sapphire", "ruby")]
    [InlineData("sapphire", "ruby", "emerald")]
    public void The_own_jewel_sets_the_rotation_both_ways(string own, string a, string b)
    {
        using var world = new CurrencyWorld();
        world.User.jewel = own;
        var jewels = world.Resolve<IJewelsService>();
        jewels.Initialize();
        Assert.Equal([own, a, b, "gold"], new[] { "jewel", "jewel_a", "jewel_b", "gold" }.Select(jewels.TransformJewel));
        Assert.Equal(["jewel", "jewel_a", "jewel_b", "gold"], new[] { own, a, b, "gold" }.Select(jewels.TransformJewelInverse));
        Assert.False(jewels.IsJewel("jewel"));
    }

    [Fact]
    public void An_unknown_own_jewel_is_logged_and_kept_while_the_other_two_stay_as_they_were()
    {
        using var world = new CurrencyWorld();
        var jewels = world.Resolve<IJewelsService>();
        world.User.jewel = "emerald";
        // This first pass sets the other two to sapphire and ruby, which differ from the ruby
        // world's emerald and sapphire, so the final assertion shows which values were kept.
        jewels.Initialize();
        world.User.jewel = "opal";
        jewels.Initialize();
        Assert.Equal(["opal", "sapphire", "ruby"], new[] { jewels.Jewel, jewels.Jewel_A, jewels.Jewel_B });
        Assert.Contains("could not handle jewel Type = opal", world.Lines);
    }

    /// <summary>
    /// Answers every lookup with the caller's default, except that a non-null conversion is
    /// returned for any string id.
    /// </summary>
    private sealed class Globals(string? conversion) : IGlobalsSystem
    {
        public int GetInt(string id, int defaultValue) => defaultValue;
        /// <summary>
        /// Assigns 0 and compares it with 0, so the answer is always false and the out value 0.
        /// </summary>
        public bool TryGetInt(string id, out int value) => (value = 0) != 0;
        public float GetFloat(string id, float defaultValue) => defaultValue;
        public string GetString(string id, string defaultValue) => conversion ?? defaultValue;
        public bool GetBool(string id, bool defaultValue) => defaultValue;
    }

    /// <summary>
    /// Prices round up and are never below 1: 30 s costs 1 gem and 30.5 s already 2, while zero and
    /// negative times still cost 1. Past a day the price stays at 500.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(-5f, 1)]
    [InlineData(30f, 1)]
    [InlineData(30.5f, 2)]
    [InlineData(60f, 2)]
    [InlineData(1800f, 16)]
    [InlineData(3600f, 30)]
    [InlineData(7200f, 55)]
    [InlineData(43200f, 260)]
    [InlineData(86400f, 500)]
    [InlineData(100000f, 500)]
    public void Seconds_cost_gems_along_the_default_curve(float seconds, int gems)
    {
        using var world = new CurrencyWorld();
        var service = new TimeToGemsService(new Globals(null), world.Engine.Log);
        service.Initialize();
        Assert.Equal(gems, service.GetGemsCost(seconds));
    }

    /// <summary>
    /// With the broken part skipped, 55 s lies halfway between 10=5 and 100=50: 5 + 45 * 45 / 90 =
    /// 27.5, rounded up to 28. The second text gives the same 16 gems for 1800 s as the default
    /// curve.
    /// </summary>
    [Theory]
    [InlineData("10=5 gems; broken ;100=50 gems", 55f, 28)]
    [InlineData("nothing valid here", 1800f, 16)]
    public void Parts_that_do_not_match_are_skipped_and_a_text_without_any_falls_back_to_the_default(string text, float seconds, int gems)
    {
        using var world = new CurrencyWorld();
        var service = new TimeToGemsService(new Globals(text), world.Engine.Log);
        service.Initialize();
        Assert.Equal(gems, service.GetGemsCost(seconds));
    }
}
