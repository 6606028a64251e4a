/*
 * Drives ReviewFallback through a real PopupLayer and checks what each way out of the popup leaves
 * behind. Make wires both into a container, with or without something to open addresses. The test
 * then requests a review, answers by button or back key, runs frames, and reads the preference
 * store, the opened addresses and the log lines. Those three are fields filled while the popup is
 * answered, and the constructor must hook the log before that happens.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Engine.UI;
using Duskwold.Server.Model;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Shell.Popups;
using Duskwold.UI.Shell.Services;

namespace Duskwold.Tests.UI.Main;

/// <summary>
/// The game's rate popup, asked when the store's own prompt is not ready: "Rate" opens the store page and is
/// remembered, so it never asks again; "Not now" and the back key leave it free to ask another day.
/// </summary>
public sealed class ReviewFallbackTests : IDisposable
{
    private const string StorePage = "https://store.example/duskwold";

    private readonly UiFixture _ui = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("review").FullName;
    private readonly PreferenceStore _preferences;
    private readonly List<Uri> _opened = [];
    private readonly List<string> _lines = [];

    public ReviewFallbackTests()
    {
        // The store gets a path in a temporary folder of its own. xUnit builds a new instance for
        // each row, so a rating remembered in one row cannot change ShouldShowReview in the next.
        _preferences = new PreferenceStore(Path.Combine(_folder, PreferenceStore.FileName), _ui.Engine.Log);
        _ui.Engine.Log.MessageLogged += entry => _lines.Add(entry.Message);
    }

    public void Dispose()
    {
        _ui.Dispose();
        // The delete is recursive because Directory.Delete otherwise throws on a folder that still
        // holds files, such as a saved preference file.
        Directory.Delete(_folder, recursive: true);
    }

    private sealed class Browser(List<Uri> opened) : IUrlOpener
    {
        public void Open(Uri address) => opened.Add(address);
    }

    private (ReviewFallback Review, PopupLayer Popups) Make(bool browser)
    {
        var container = new DiContainer(_ui.Engine.ProjectContainer);
        container.BindInstance(_ui.Scene);
        container.BindInstance(_preferences);
        container.BindInstance(new GameSettings { URL_GOOGLE_PLAY = StorePage });
        // Without a browser no opener is bound here, which is how the second row reaches the log
        // message instead of the store page.
        if (browser)
            container.BindInstance<IUrlOpener>(new Browser(_opened));
        var popups = container.Instantiate<PopupLayer>();
        // The layer is bound before ReviewFallback is created, so the popup it raises shows up in
        // the same layer that the test inspects.
        container.BindInstance(popups);
        return (container.Instantiate<ReviewFallback>(), popups);
    }

    /// <summary>
    /// Needs a popup on screen, and Single throws unless exactly one button has the name, so a
    /// missing or doubled button fails the test at once.
    /// </summary>
    private static void Press(PopupLayer popups, string button) =>
        popups.Current!.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.SceneObject.Name == button).OnClick.Invoke();

    /// <summary>
    /// Pressing rate stores 1 even when no page can be opened: the second row expects reviewed 1,
    /// no address, and no further asking.
    /// </summary>
    [Theory]
    [InlineData(PopupLayer.ConfirmButtonName, true, 1, true)]
    [InlineData(PopupLayer.ConfirmButtonName, false, 1, false)] // nothing to open the page with: said in the log
    [InlineData(PopupLayer.CancelButtonName, true, 0, false)]
    [InlineData(null, true, 0, false)] // the back key
    public void Only_rate_is_remembered_and_opens_the_store_page(string? button, bool browser, int reviewed, bool opened)
    {
        var (review, popups) = Make(browser);
        Assert.True(review.ShouldShowReview);

        review.RequestReview();
        Assert.Equal(ReviewFallback.PopupName, popups.Current?.Name);
        if (button is null)
            Assert.True(popups.TryTakeBackKey());
        else
            Press(popups, button);
        // Frames run before Current is read, which gives the popup time to finish closing.
        _ui.Frames();

        Assert.Null(popups.Current);
        Assert.Equal(reviewed, _preferences.GetInt(ReviewFallback.HasReviewedTheGame));
        Assert.Equal(reviewed == 0, review.ShouldShowReview);
        Assert.Equal(opened ? [new Uri(StorePage)] : [], _opened);
        // The check works both ways: the message must be there in the row without a browser and
        // absent from the others.
        Assert.Equal(reviewed == 1 && !browser, _lines.Contains("#Review# the game has no store page to open on this platform"));
    }
}
