/*
 * Checks both directions of the link between a prize's stored text, type, and its enum view, Type:
 * text is read as a GachaType, and a written GachaType replaces the text.
 */
using Duskwold.Server.Model;

namespace Duskwold.Tests.Server;

public class PrizeRecordTests
{
    /// <summary>
    /// Text that is no member name, here "gold", the number "1" and the empty string, reads as NONE
    /// instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("RESOURCES", GachaType.RESOURCES)]
    [InlineData("resources", GachaType.RESOURCES)]
    [InlineData("Hero", GachaType.HERO)]
    [InlineData("arcane", GachaType.ARCANE)]
    [InlineData("gold", GachaType.NONE)]
    [InlineData("1", GachaType.NONE)]
    [InlineData("", GachaType.NONE)]
    public void A_prize_kind_is_read_by_member_name_in_any_of_three_cases(string type, GachaType expected) =>
        Assert.Equal(expected, new GachaPrizesModel { type = type }.Type);

    [Fact]
    public void Writing_the_kind_stores_the_member_name()
    {
        var prize = new GachaPrizesModel("resources", "gems", 5, false, [], [], 0, 0) { Type = GachaType.HERO };

        Assert.Equal("HERO", prize.type);
        Assert.Equal(GachaType.HERO, prize.Type);
    }
}
