/*
 * Checks how customizers turn a game variable's text or picture into a change on a scene element.
 * Most tests build a bare SceneObject, pass it with a variable to ApplyVariableTo and read the
 * component back; the colour parser is called directly. Unusable input must leave the element as
 * it was, so the tests start from a recognisable value. Those that look for logged lines create a
 * UiFixture first and read its Log or Errors.
 */
using Duskwold.Engine;
using Duskwold.Engine.Scenes;
using Duskwold.Server.Model;
using Duskwold.UI.Framework.Core.Customizers;
using Text = Duskwold.Engine.UI.Text;

namespace Duskwold.Tests.UI;

public class CustomizerTests
{
    private static GameVariableModel Variable(string name, string value) => new() { Name = name, Type = GameVariableType.TYPE_STRING, Value = value };

    /// <summary>
    /// In the first row the last pair, 80 in hex, is 128, hence an alpha of 128/255. Six digits, an
    /// empty text and the non-hex GG all give back the current colour with its alpha of 1.
    /// </summary>
    [Theory]
    [InlineData("FF000080", 1f, 0f, 0f, 128f / 255f)]
    [InlineData("FF0000", 0.2f, 0.3f, 0.4f, 1f)]
    [InlineData("", 0.2f, 0.3f, 0.4f, 1f)]
    [InlineData("GG000080", 0.2f, 0.3f, 0.4f, 1f)]
    public void Colours_are_eight_hex_digits_and_anything_else_keeps_the_current_colour(string text, float r, float g, float b, float a)
    {
        var color = CustomizerBase.GetColorFromString(text, new Color(0.2f, 0.3f, 0.4f), "Shop.Title+TMPColor");
        Assert.Equal(new Color(r, g, b, a), color);
    }

    /// <summary>
    /// A language that is missing falls back to EN, and without EN the label stays. Of two EN parts
    /// the first wins, and a part without "::" is skipped, so "broken;;EN::Fine" asked for ES gives
    /// "Fine".
    /// </summary>
    [Theory]
    [InlineData("EN::Hello;;ES::Hola", "ES", "Hola")]
    [InlineData("EN::Hello;;ES::Hola", "EN", "Hello")]
    [InlineData("ES::Hola", "EN", "unchanged")]
    [InlineData("EN::A;;EN::B", "EN", "A")]
    [InlineData("broken;;EN::Fine", "ES", "Fine")]
    public void Texts_are_chosen_by_language_with_english_as_the_fallback(string value, string language, string expected)
    {
        var label = new SceneObject("Title").AddComponent<Text>();
        label.Value = "unchanged";
        new CustomizerTMPText { LanguageCode = () => language }.ApplyVariableTo(label.Transform, Variable("Shop.Title+TMPText", value));
        Assert.Equal(expected, label.Value);
    }

    /// <summary>A downloaded picture is outside data: one that cannot be read is logged and the element keeps its
    /// own, where it once threw into the frame.</summary>
    [Theory]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[] { 0xFF, 0xD8, 0xFF, 0xE0, 0, 16, (byte)'J', (byte)'F', (byte)'I', (byte)'F' })]
    public void A_picture_that_cannot_be_read_is_logged_and_the_element_keeps_its_own(byte[] encoded)
    {
        using var ui = new UiFixture();
        var target = new SceneObject("Banner");
        var image = target.AddComponent<Duskwold.Engine.UI.Image>();
        var own = new Duskwold.Engine.Assets.Sprite("own", new Duskwold.Engine.Assets.PixelImage(1, 1));
        image.Sprite = own;
        var variable = new GameVariableModel { Name = "Shop.Banner+ImageSprite", Type = GameVariableType.TYPE_IMAGE, Value = "banner.png",
            Image = new GameVariableImage(encoded, "/data/banner.png") };

        new CustomizerImageSprite().ApplyVariableTo(target.Transform, variable);

        Assert.Same(own, image.Sprite);
        // Just the start of the message is compared; the reason after the colon is left open.
        Assert.Contains(ui.Log, line => line.Level == Duskwold.Framework.FrameworkLogLevel.Warning
            && line.Message.StartsWith("Unable to show the image of Shop.Banner+ImageSprite from /data/banner.png: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_component_is_logged_and_nothing_changes()
    {
        using var ui = new UiFixture();
        var target = new SceneObject("Plain");
        // The target has no Image, and the logged error names the scene object, not the variable.
        new CustomizerImageColor().ApplyVariableTo(target.Transform, Variable("Shop.Plain+ImageColor", "FF0000FF"));
        Assert.Contains("Unable to customize Color in Plain, because I can't find the Image component", ui.Errors);
    }
}
