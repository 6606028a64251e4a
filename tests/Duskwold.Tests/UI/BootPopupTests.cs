/*
 * Exercises the login error popup and the component that fills a label from the game's texts. The
 * popup is created under a scene root, initialised, and then shown while the fixture advances its
 * transition. Several checks depend on the moment a method is called, so the time run between
 * calls is part of each case.
 */
using Duskwold.Engine.Localization;
using Duskwold.TestSupport;
using Duskwold.UI.Framework.Core;
using Text = Duskwold.Engine.UI.Text;

namespace Duskwold.Tests.UI;

public sealed class BootPopupTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private static Localization Texts() => GameTexts.Load();

    [Theory]
    [InlineData(7, "The network answered with a web page", "Error code 7")]
    [InlineData(4, "The game could not log you in", "Error code 4")]
    public void The_login_error_shows_the_proxy_message_for_code_7_and_the_general_one_otherwise(int code, string message, string codeText)
    {
        var popup = LoginErrorPopup.Create(_ui.Scene.CreateRoot("Boot"), "Connection problem", "OK");
        // The texts are handed over before SetData, which turns the code into the message and the
        // code line.
        popup.Texts = Texts();
        popup.Initialize();
        popup.SetData(code);
        Assert.StartsWith(message, popup.errorMessageLabel!.Value);
        Assert.Equal(codeText, popup.errorCodeLabel!.Value);

        popup.Show();
        popup.GainFocus();
        _ui.Seconds(0.4);
        Assert.True(popup.IsVisible);
        Assert.Equal(1f, popup.contentArea!.Transform.LocalScale.X, 3);
    }

    /// <summary>The login can come back while the popup is still coming in, and its opener may be gone by then.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_popup_dismissed_while_it_comes_in_goes_once_it_is_in_unless_a_new_failure_wants_it(bool failsAgain, bool staysUp)
    {
        var popup = LoginErrorPopup.Create(_ui.Scene.CreateRoot("Boot"), "Connection problem", "OK");
        popup.Initialize();
        popup.HideInstantly();
        popup.Show();
        // Two frames start the entrance without finishing it, so Dismiss arrives in the middle of
        // the transition. The assertion below guards that premise.
        _ui.Frames(2);
        Assert.True(popup.IsTransitioning);

        popup.Dismiss();
        // KeepShown cancels the pending dismissal, so the popup is still visible once the entrance
        // is over.
        if (failsAgain)
            popup.KeepShown();
        _ui.Seconds(1.0);

        Assert.Equal(staysUp, popup.IsVisible);
        Assert.False(popup.IsTransitioning);
    }

    [Fact]
    public void Text_localize_empties_its_label_for_an_empty_key()
    {
        var label = _ui.Scene.CreateRectRoot("Label").AddComponent<Text>();
        label.Value = "before";
        var localize = label.SceneObject.AddComponent<TextLocalize>();
        localize.Texts = Texts();
        localize.Localize();
        Assert.Equal("", label.Value);
        // The same component is used again: Localize reads key and sheet at each call, so changing
        // them takes effect on the next one.
        localize.key = "UI_NEW_VERSION_BUTTON";
        localize.sheet = "UI";
        localize.Localize();
        Assert.Equal("Update", label.Value);
    }
}
