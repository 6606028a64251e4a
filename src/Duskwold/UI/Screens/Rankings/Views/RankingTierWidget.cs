/*
 * Shows one ranking tier from a model. Its parts are nullable properties set from outside, and
 * SetData and Highlight skip those that are null, so a tier may be built without some of them.
 * Highlighting is separate from the data: SetData leaves the frame as it is, and the state lives
 * only in the frame object's active flag.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Screens.Rankings.Services;
using Duskwold.UI.Framework.Core.Widgets;

namespace Duskwold.UI.Screens.Rankings.Views;

/// <summary>One tier of the tier menu (its medal is set when built): grade, the last place it reaches, its prizes, a frame on the player's tier.</summary>
public sealed class RankingTierWidget : BaseWidget
{
    public const string NamePrefix = "RankingTier_";

    public eRankingType RankType { get; set; }
    public Text? RankGradeLabel { get; set; }
    public Text? TopLimitLabel { get; set; }
    public RankingPrizesWidget? Prizes { get; set; }
    public SceneObject? HighlightObject { get; set; }

    [Inject(Optional = true)] private IPrettifierService? _prettifier = null;

    public eRankingType RankingType => RankType;

    /// <summary>
    /// Without a frame object this stays false, even after Highlight(true).
    /// </summary>
    public bool IsHighlighted => HighlightObject?.ActiveSelf ?? false;

    public void SetData(IRankingTierUIModel model, string topFormat)
    {
        if (RankGradeLabel != null)
        {
            RankGradeLabel.Value = model.TierGrade;
        }
        if (TopLimitLabel != null)
        {
            // The limit reaches topFormat already turned into text, so a number format inside the
            // placeholder has no effect. A model without a tier clears the label.
            TopLimitLabel.Value = model.HasTier ? string.Format(System.Globalization.CultureInfo.InvariantCulture, topFormat, RankingScreensKit.Number(_prettifier, model.TierTopLimit)) : "";
        }
        Prizes?.SetData(model.TierRewards);
    }

    public void Highlight(bool highlighted) => HighlightObject?.SetActive(highlighted);
}
