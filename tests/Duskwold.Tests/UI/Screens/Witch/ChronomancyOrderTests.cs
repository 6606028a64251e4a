using Duskwold.UI.Screens.Witch.Services;

namespace Duskwold.Tests.UI.Screens.Witch;

/// <summary>The time skip's popup lists monster eyes, then pickaxes, then the resources in the currencies' order.</summary>
public sealed class ChronomancyOrderTests
{
    private static readonly string[] Resources = ["gold", "wood", "stone", "monster_eye", "pickaxe"];

    [Theory]
    [InlineData("stone,gold,pickaxe,monster_eye", "monster_eye,pickaxe,gold,stone")]
    [InlineData("wood,gold", "gold,wood")]
    // a currency outside the list sits with the pickaxes, in the order it came
    [InlineData("gold,relic,pickaxe,monster_eye", "monster_eye,relic,pickaxe,gold")]
    [InlineData("", "")]
    public void Monster_eyes_and_pickaxes_come_first_then_the_resources_in_their_order(string produced, string expected)
    {
        var order = WitchUIService.ChronomancyOrder(produced.Split(',', StringSplitOptions.RemoveEmptyEntries), Resources);

        Assert.Equal(expected.Split(',', StringSplitOptions.RemoveEmptyEntries), order);
    }
}
