/*
 * Writes one player model into whichever labels and images the builder assigned, skipping those
 * left null. SetData takes the score format and the not-ranked text from the caller, so the widget
 * does no localization itself.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Typography;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.UI.Screens.Rankings.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;

namespace Duskwold.UI.Screens.Rankings.Views;

/// <summary>The player's own line: avatar, nick, score, and the place once the player has scored.</summary>
public sealed class RankingPlayerWidget : BaseWidget
{
    public Image? AvatarIcon { get; set; }
    public Text? NameLabel { get; set; }
    public Text? ScoreLabel { get; set; }
    public Text? PositionLabel { get; set; }
    public SceneObject? PositionWithoutScore { get; set; }

    [Inject(Optional = true)] private IPrettifierService? _prettifier = null;

    public void SetData(IRankingPlayerUIModel model, string scoreFormat, string notRanked)
    {
        if (AvatarIcon != null)
        {
            UiKit.Named(AvatarIcon, model.AvatarIcon, slice: false);
        }
        if (NameLabel != null)
        {
            NameLabel.Value = RichText.Escape(model.UserName);
        }
        if (ScoreLabel != null)
        {
            // The format is a composite format string whose {0} receives the score already turned
            // into text, so numeric specifiers inside it would have no effect.
            ScoreLabel.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, scoreFormat, RankingScreensKit.Number(_prettifier, model.Score));
        }
        PositionLabel?.SceneObject.SetActive(model.HasScored);
        if (PositionLabel != null)
        {
            // Written for an unscored player too, whose place is no real rank; the label was
            // switched off just above, and PositionWithoutScore takes its turn.
            PositionLabel.Value = "#" + RankingScreensKit.Number(_prettifier, model.VisualRankingPos);
        }
        PositionWithoutScore?.SetActive(!model.HasScored);
        if (PositionWithoutScore?.GetComponent<Text>() is { } label)
        {
            label.Value = notRanked;
        }
    }
}
