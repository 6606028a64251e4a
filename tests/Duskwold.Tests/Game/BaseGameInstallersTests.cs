using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Platform.HelpDesk;
using Duskwold.UI.Framework.Game.Colors;

namespace Duskwold.Tests.Game;

public class BaseGameInstallersTests
{
    [Theory]
    [InlineData("hero_rarity_bg_common", false)]
    [InlineData("hero_rarity_bg_rare", false)]
    [InlineData("hero_rarity_bg_epic", false)]
    [InlineData("hero_rarity_bg_legendary", false)]
    [InlineData("UNIT_TAG_BASE", false)]
    [InlineData("UNIT_TAG_BUFFED", false)]
    [InlineData("hero_rarity_bg_Legendary", true)]
    [InlineData("hero_rarity_bg_mythic", true)]
    public void The_colour_library_colours_each_rarity_and_tag_and_gives_white_for_any_other_key(string key, bool white)
    {
        var container = new DiContainer();
        new DIColorLibraryInstaller().InstallBindings(container);
        Assert.Equal(white, container.Resolve<IColorLibrary>().GetAssociatedColor(key) == Color.White);
    }

    [Fact]
    public void The_rarities_have_colours_of_their_own()
    {
        var library = DIColorLibraryInstaller.Create();
        var rims = new[] { "common", "rare", "epic", "legendary" }.Select(r => library.GetAssociatedColor(DIColorLibraryInstaller.RarityPrefix + r));
        Assert.Equal(4, rims.Distinct().Count());
    }

    [Fact]
    public void The_desktop_help_desk_opens_nothing_and_says_which_screen_was_asked_for_each_time()
    {
        var log = new Log();
        var lines = new List<string>();
        log.MessageLogged += entry => lines.Add(entry.Message);
        var container = new DiContainer(log: log);
        container.BindInstance(log);
        var preferences = new Duskwold.Engine.Platform.PreferenceStore(Path.Combine(Path.GetTempPath(), "help-" + Guid.NewGuid() + ".json"), log);
        container.BindInstance(preferences);
        new HelpDeskInstaller().InstallBindings(container);
        var help = container.Resolve<IHelpSystem>();

        help.ShowFAQS();
        preferences.SetString(HelpDeskProvider.LastTokenKey, "t1");
        help.ShowFAQS();
        help.ShowConversation();

        Assert.Equal(["#HelpDesk# the desktop has no help desk: the questions not opened (without a push token)",
            "#HelpDesk# the desktop has no help desk: the questions not opened (with a push token)",
            "#HelpDesk# the desktop has no help desk: the conversation not opened (with a push token)"], lines);
        File.Delete(preferences.FilePath);
    }
}
