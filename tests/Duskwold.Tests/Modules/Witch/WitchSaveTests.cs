using Duskwold.Modules.Witch.Domain;
using Duskwold.Modules.Witch.Persistence;
using Duskwold.Modules.Witch.Services;
using Newtonsoft.Json;

namespace Duskwold.Tests.Modules.Witch;

/// <summary>The witch's record: every save holds the decks, the offerings made and a reading waiting as they stand,
/// through every way they change, and hands in the last record while they stand still; a record handed in never
/// changes afterwards.</summary>
public sealed class WitchSaveTests
{
    /// <summary>Ten minor cards are held, a reading drawn and claimed, and the record saved before each step.</summary>
    [Theory]
    [InlineData("", false, true)]
    [InlineData("offer", true, false)]
    [InlineData("claim", true, false)]
    [InlineData("draw", true, false)]
    [InlineData("add-card", true, false)]
    [InlineData("merge", true, false)]
    [InlineData("load", true, false)]
    [InlineData("load-decks", true, false)]
    // a reading that waits for its claim is written anew at each save (it seldom waits long)
    [InlineData("reading-waits", false, false)]
    // new decks, as configured: the pile drawn from is gone
    [InlineData("initialize", true, false)]
    public void Each_save_holds_the_witch_as_it_stands_and_the_last_record_while_it_stands_still(string step, bool changes, bool kept)
    {
        using var world = new WitchWorld(minorCards: 10);
        world[WitchCurrencyService.MONSTER_EYE] = 20;
        world[WitchCurrencyService.ASTRAL_ESSENCE] = 100;
        Assert.True(world.Witch.MakeOffering(WitchWorld.Bet));
        world.Witch.ClaimReward();
        WitchSaveModel first = null!;
        var text = "";
        void Baseline() => text = JsonConvert.SerializeObject(first = world.Saves.Save());
        Baseline();
        Assert.Same(first, world.Saves.Save());

        switch (step)
        {
            case "offer": Assert.True(world.Witch.MakeOffering(WitchWorld.Bet)); break;
            case "claim": Assert.True(world.Witch.MakeOffering(WitchWorld.Bet)); Baseline(); world.Witch.ClaimReward(); break;
            case "draw": Assert.NotEqual("", world.Decks.DrawMinorArcane(WitchConstants.PICKAXE_TYPE, false)); break;
            case "add-card": world.Decks.AddCard("x2", 1); break;
            case "merge": world.Decks.Merge("x1"); break;
            case "load": world.Witch.Load(new WitchSaveModel { betsDone = 9 }); break;
            case "load-decks":
                var decks = JsonConvert.DeserializeObject<WitchSaveModel>(text)!.decks;
                decks.Single(deck => deck.id == WitchConstants.MINOR_ARCANA_DECK_ID).fullDeck["x2"] = 4;
                world.Decks.Load(decks);
                break;
            case "reading-waits": Assert.True(world.Witch.MakeOffering(WitchWorld.Bet)); Baseline(); break;
            case "initialize": world.Decks.Initialize(); break;
        }

        var later = world.Saves.Save();
        var laterText = JsonConvert.SerializeObject(later);
        Assert.Equal(changes, laterText != text);
        Assert.Equal(kept, ReferenceEquals(first, later));
        Assert.Equal(text, JsonConvert.SerializeObject(first));
        if (world.Witch.Reward is null)
            Assert.Same(later, world.Saves.Save());
    }
}
