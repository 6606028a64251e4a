/*
 * Runs two installers against a fresh container and checks what the bindings they leave behind do.
 * The colour tests look up keys in the library, through the container or from Create. The help
 * desk test supplies a log, a preference store, a push service and a user, then opens screens and
 * compares the whole list of logged lines, so both the text and the order of the steps are fixed.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Platform.HelpDesk;
using Duskwold.Platform.Push;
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
        // White doubles as the answer for an unknown key, so comparing with it tells whether a key
        // is known. Lookup is case-sensitive: hero_rarity_bg_legendary has a colour,
        // hero_rarity_bg_Legendary does not.
        var container = new DiContainer();
        new DIColorLibraryInstaller().InstallBindings(container);
        Assert.Equal(white, container.Resolve<IColorLibrary>().GetAssociatedColor(key) == Color.White);
    }

    [Fact]
    public void The_rarities_have_colours_of_their_own()
    {
        var library = DIColorLibraryInstaller.Create();
        // Distinct runs over four looked-up colours, so two rarities sharing one would bring the
        // count below 4.
        var rims = new[] { "common", "rare", "epic", "legendary" }.Select(r => library.GetAssociatedColor(DIColorLibraryInstaller.RarityPrefix + r));
        Assert.Equal(4, rims.Distinct().Count());
    }

    /// <summary>
    /// Push service whose token arrives only when the test calls Report, which lets a token come
    /// after screens have already been opened.
    /// </summary>
    private sealed class LatePush : IPushMessagingService
    {
        private Action<string>? _heard;

        public void CheckDependencies(Action<bool> answered) => answered(true);

        /// <summary>
        /// Holds a single handler: a second subscription replaces the first, and a token reported
        /// while none is held is dropped.
        /// </summary>
        public void SubscribeTokenReceived(Action<string> received) => _heard = received;

        public void UnsubscribeTokenReceived(Action<string> received) => _heard = null;

        public void Report(string token) => _heard?.Invoke(token);
    }

    private sealed class Player : IHelpDeskUser
    {
        public string UserId => "U42";
    }

    [Fact]
    public void The_desktop_help_desk_signs_the_player_in_before_every_screen_hands_over_the_push_token_and_opens_nothing()
    {
        var log = new Log();
        var lines = new List<string>();
        log.MessageLogged += entry => lines.Add(entry.Message);
        var container = new DiContainer(log: log);
        container.BindInstance(log);
        // A new GUID in the file name keeps a token stored by another run from being registered
        // here and adding lines.
        var preferences = new Duskwold.Engine.Platform.PreferenceStore(Path.Combine(Path.GetTempPath(), "help-" + Guid.NewGuid() + ".json"), log);
        container.BindInstance(preferences);
        var push = new LatePush();
        container.Bind<IPushMessagingService>().FromInstance(push);
        container.Bind<IHelpDeskUser>().FromInstance(new Player());
        new HelpDeskInstaller().InstallBindings(container);
        var help = container.Resolve<IHelpSystem>();
        const string install = """#HelpDesk# install app '' at '': {"enableInAppNotification":"yes","enableLogging":"yes","screenOrientation":1,"supportedFileFormats":["token"]}""";
        const string login = """#HelpDesk# login {"userName":"U42","userId":"U42"}""";
        const string options = """({"enableContactUs":"after_viewing_faqs","gotoConversationAfterContactUs":"no","requireEmail":"no","hideNameAndEmail":"no","enableFullPrivacy":"no","showSearchOnNewConversation":"no","showConversationResolutionQuestion":"yes","enableTypingIndicator":"yes","showConversationInfoScreen":"yes"})""";
        const string questions = "#HelpDesk# the desktop has no help desk: the questions not opened " + options;

        // Opened twice to show that the install and login lines are repeated for a later screen,
        // not written once.
        help.ShowFAQS();
        help.ShowFAQS();
        push.Report("t1");
        // Puts the token in the preferences, so the sign-in for the conversation has a stored
        // token to register again.
        preferences.SetString(HelpDeskProvider.LastTokenKey, "t1");
        help.ShowConversation();

        // The first install and login pair stands before any screen's own. Each questions screen
        // then adds install, login and its line; Report adds one registration; the conversation
        // adds install, login, a second registration and its line. Comparing the list in full also
        // catches extra or missing lines.
        Assert.Equal([install, login, install, login, questions, install, login, questions, "#HelpDesk# push token registered",
            install, login, "#HelpDesk# push token registered", "#HelpDesk# the desktop has no help desk: the conversation not opened " + options], lines);
        File.Delete(preferences.FilePath);
    }
}
