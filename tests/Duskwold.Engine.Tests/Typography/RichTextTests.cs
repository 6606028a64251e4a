/*
 * Checks what RichText.Parse makes of marked-up source: the plain text, the format at an index,
 * link spans and inline sprites. A test parses a short string and reads the result by element
 * index, where one character or one sprite is one element. Tags that can't be read are expected to
 * stay as text, so PlainText also shows which tags were understood.
 */
using Duskwold.Engine.Typography;

namespace Duskwold.Engine.Tests.Typography;

public class RichTextTests
{
    private static readonly TextStyleSheet Styles = new TextStyleSheet()
        .Add("Positive Number", "<color=#00FF00><b>", "</b></color>")
        .Add("link", "<color=#00EEC4>", "</color>");

    /// <summary>
    /// A tag with a bad value stays as text, yet its closing tag is still taken out:
    /// "&lt;color=nothex&gt;x&lt;/color&gt;" leaves "&lt;color=nothex&gt;x". An unknown name keeps
    /// both its tags. "\r\n" becomes a single break, so Length follows the plain text, not the
    /// source.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("<b>bold</b> and <i>it</i>", "bold and it")]
    [InlineData("<color=#D3455B>red</color>", "red")]
    [InlineData("<size=135%>big</size><size=75%>small</size>", "bigsmall")]
    [InlineData("<cspace=-1>tight</cspace> <font=\"Numbers\">12</font>", "tight 12")]
    [InlineData("<style=\"Positive Number\">+5</style>", "+5")]
    [InlineData("+5</style> bonus", "+5 bonus")]
    [InlineData("a < b > c", "a < b > c")]
    [InlineData("<unknown>x</unknown>", "<unknown>x</unknown>")]
    [InlineData("<color=nothex>x</color>", "<color=nothex>x")]
    [InlineData("<size=big>x", "<size=big>x")]
    [InlineData("unclosed <b", "unclosed <b")]
    [InlineData("<>", "<>")]
    [InlineData("<noparse><b></noparse>", "<b>")]
    [InlineData("line\r\nbreak", "line\nbreak")]
    public void Markup_is_removed_and_malformed_tags_stay_as_text(string source, string plain)
    {
        var text = RichText.Parse(source, Styles);
        Assert.Equal(plain, text.PlainText);
        Assert.Equal(plain.Length, text.Length);
    }

    [Fact]
    public void Formats_follow_nesting_and_styles_expand_from_the_sheet()
    {
        // The plain text is "rBgs", so indices 0 to 3 pick one letter of each format. Index 3
        // shows that closing the style put colour and weight back.
        var text = RichText.Parse("<color=#FF0000>r<b>B</b></color><style=\"Positive Number\">g</style><size=50%>s</size>", Styles);
        Assert.Equal(Color.Red, text.FormatOf(0).Color);
        Assert.Equal(FontStyle.Bold, text.FormatOf(1).Style);
        Assert.Equal(Color.Red, text.FormatOf(1).Color);
        Assert.Equal(Color.Green, text.FormatOf(2).Color);
        Assert.Equal(FontStyle.Bold, text.FormatOf(2).Style);
        Assert.Equal(0.5f, text.FormatOf(3).SizeScale);
        Assert.Null(text.FormatOf(3).Color);
        Assert.Equal(FontStyle.Regular, text.FormatOf(3).Style);
    }

    /// <summary>
    /// The end is exclusive: "archer" fills 3 to 8, so its span is 3 to 9 and LinkAt(9) finds
    /// nothing. An unclosed link runs to the end of the text, here 12.
    /// </summary>
    [Theory]
    [InlineData("go <link=BATTLE_UNIT_archer>archer</link> now", "BATTLE_UNIT_archer", 3, 9)]
    [InlineData("<link=\"BATTLE_STATUS_EFFECT_burn\">burn</link>", "BATTLE_STATUS_EFFECT_burn", 0, 4)]
    [InlineData("<link=open>never closed", "open", 0, 12)]
    public void Links_report_their_id_and_span(string source, string id, int start, int end)
    {
        var text = RichText.Parse(source);
        var link = Assert.Single(text.Links);
        Assert.Equal(new RichTextLink(id, start, end), link);
        Assert.Equal(id, text.LinkAt(start)?.Id);
        Assert.Null(text.LinkAt(end));
    }

    /// <summary>
    /// A value after "sprite=" is the name when it stands alone, but the atlas once a name
    /// attribute is given.
    /// </summary>
    [Theory]
    [InlineData("<sprite name=\"icon_currency_gold\">5", "icon_currency_gold", null)]
    [InlineData("<sprite=\"statuses_atlas\" name=\"burn\">", "burn", "statuses_atlas")]
    [InlineData("<sprite=arrow_right>", "arrow_right", null)]
    public void Inline_sprites_count_as_one_element(string source, string name, string? atlas)
    {
        var text = RichText.Parse(source);
        var sprite = text.Elements[0];
        Assert.True(sprite.IsSprite);
        Assert.Equal(new RichTextSprite(name, atlas), sprite.Sprite);
        Assert.Equal(RichTextElement.SpriteCodepoint, text.PlainText[0]);
    }

    [Fact]
    public void Escaped_outside_text_stays_literal_inside_markup()
    {
        // The closing noparse tag inside the nick would end a plain noparse wrapping early and let
        // the "<i>" after it act as markup.
        string nick = "<b>boss</b></noparse><i>";
        var text = RichText.Parse("<color=#8F623E>" + RichText.Escape(nick) + "</color>");
        Assert.Equal(nick, text.PlainText);
        Assert.All(Enumerable.Range(0, text.Length), i => Assert.Equal(FontStyle.Regular, text.FormatOf(i).Style));
    }

    [Fact]
    public void Plain_mode_keeps_every_character()
    {
        var text = RichText.Parse("<b>x</b>", richText: false);
        Assert.Equal("<b>x</b>", text.PlainText);
    }

    [Fact]
    public void Characters_outside_the_basic_plane_are_one_element()
    {
        // The emoji is a surrogate pair, so the source has four chars but only three elements.
        var text = RichText.Parse("a😀b");
        Assert.Equal(3, text.Length);
        Assert.Equal(0x1F600, text.Elements[1].Codepoint);
    }

    [Fact]
    public void Self_referencing_styles_stop_at_a_depth_limit()
    {
        // Expanding the style adds an "x" and opens the same style again. The exact depth is left
        // open: the text must stay under ten elements and the "y" after the tag must survive.
        var loops = new TextStyleSheet().Add("loop", "<style=\"loop\">x", "");
        var text = RichText.Parse("<style=\"loop\">y", loops);
        Assert.EndsWith("y", text.PlainText);
        Assert.True(text.Length < 10);
    }
}
