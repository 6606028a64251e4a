/*
 * Checks three helpers that share no state: a colour lookup by key, yes/no preferences kept as
 * integers in a store on a fresh temporary folder, and the text shape of generated ids.
 */
using System.Text.RegularExpressions;
using Duskwold.Engine;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Shared.Extensions;

namespace Duskwold.Tests.Framework;

public sealed class SmallToolsTests
{
    [Fact]
    public void Colour_library_keys_match_exactly()
    {
        var color = new Color(1f, 0.5f, 0f);
        var library = new ColorLibrary { colors = [new ColorLibraryNode { key = "hero_rarity_bg_epic", color = color }] };
        Assert.Equal(color, library.GetAssociatedColor("hero_rarity_bg_epic"));
        // The key differs from the stored one in case alone, so the lookup misses and gives white.
        Assert.Equal(Color.White, library.GetAssociatedColor("hero_rarity_bg_EPIC"));
    }

    [Fact]
    public void Flags_are_stored_as_one_and_zero()
    {
        var folder = Directory.CreateTempSubdirectory("dw-prefs").FullName;
        var store = new PreferenceStore(new DataFolder(folder), new Log());
        Assert.False(store.GetBool("missing"));
        Assert.True(store.GetBool("missing", true));
        Assert.True(store.SetBool("flag", true));
        Assert.Equal(1, store.GetInt("flag"));
        Assert.True(store.GetBool("flag"));
        // 2 is non-zero and still reads as false, so code that writes a flag through SetInt must
        // write 1 for true.
        store.SetInt("flag", 2);
        Assert.False(store.GetBool("flag"));
    }

    [Fact]
    public void New_ids_carry_the_timestamp_and_a_random_number()
    {
        Assert.Matches(new Regex("^ID[0-9]{10}-[0-9]{6,10}$"), RandomIdGenerator.GenerateNewId(new SeededRandom(5)));
    }
}
