using Duskwold.Engine.UI;
using Duskwold.Framework.Kernel.Scenes;
using Duskwold.Tests.UI.Screens;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Screens.Dialogs.Installer;
using Duskwold.UI.Screens.Dialogs.Views;

namespace Duskwold.Tests.UI;

/// <summary>
/// The loading screen's notice waits for the player's OK while play starts behind it: whatever play puts up meanwhile
/// (a tutorial's dialog over the whole screen, the taps narrowed to it) the notice stands over it and takes its OK,
/// tapped or by the back key; once read the screen goes and play has its taps again.
/// </summary>
public sealed class LoadingScreenNoticeTests
{
    public enum Read { TapUnderTheDialogsLock, BackKey }

    [Theory]
    [InlineData(Read.TapUnderTheDialogsLock)]
    [InlineData(Read.BackKey)]
    public void A_notice_stands_over_a_dialog_and_takes_its_OK(Read read)
    {
        using var screen = new ScreenFixture();
        var scene = screen.Engine.Scenes.PersistentScene;
        var loading = LoadingScreen.Create(scene.CreateRoot("Kernel"));
        loading.transitionSeconds = 0.1f;
        loading.Initialize();
        loading.HideInstantly();
        var dialogTaps = 0;
        var dialog = UiKit.Screen("Dialog", scene.CreateRoot("UI"), DialogScreensInstaller.OverlayOrder);
        var background = UiKit.Stretch(UiKit.Child(dialog, DialogPopup.BackgroundButtonName));
        background.AddComponent<Button>().TargetGraphic = background.AddComponent<Image>();
        background.GetComponent<Button>()!.OnClick.AddListener(() => dialogTaps++);
        if (read == Read.TapUnderTheDialogsLock)
            screen.Ui.EventSystem.Filter.ClickableObject = DialogPopup.BackgroundButtonName;

        loading.ShowNotice("The records were made again.");
        ((ILoadingScreen)loading).Hide();
        screen.Advance(0.5);
        Assert.True(loading.IsVisible);
        Assert.True(screen.CanTap(LoadingScreen.NoticeOkName), "the notice's OK takes taps over the dialog");
        if (read == Read.TapUnderTheDialogsLock)
            screen.Tap(LoadingScreen.NoticeOkName);
        else
            screen.Back();
        screen.Advance(0.5);

        Assert.Null(loading.Notice);
        Assert.False(loading.IsVisible);
        Assert.Equal(0, dialogTaps);
        Assert.Equal(LoadingScreen.ScreenSortingOrder, loading.SortingOrder);
        Assert.DoesNotContain(LoadingScreen.NoticeOkName, screen.Ui.EventSystem.Filter.AlwaysClickable);
        screen.Tap(DialogPopup.BackgroundButtonName);
        Assert.Equal(1, dialogTaps);
    }
}
