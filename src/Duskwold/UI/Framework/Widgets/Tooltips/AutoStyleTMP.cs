using System.Text.RegularExpressions;
using Duskwold.Engine.Scenes;

namespace Duskwold.UI.Framework.Widgets.Tooltips;

/// <summary>
/// Wraps the link runs of a text in a text style, so the words that lead somewhere stand out. The match is greedy and
/// stays on its line: a line with several links gets one run from its first link to its last.
/// </summary>
public sealed partial class AutoStyleTMP : SceneComponent
{
    public const string LinkStyle = "link";

    private string _style = LinkStyle;

    public string StylizeText(string input) =>
        LinkRun().Replace(input, match => "<style=\"" + _style + "\">" + match.Value + "</style>");

    [GeneratedRegex("<link=.+</link>", RegexOptions.CultureInvariant)]
    private static partial Regex LinkRun();
}
