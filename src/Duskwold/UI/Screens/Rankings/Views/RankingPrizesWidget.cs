using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.UI.Screens.Rankings.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;

namespace Duskwold.UI.Screens.Rankings.Views;

/// <summary>A tier's prizes: each slot its picture and amount (a chest shows no amount); slots beyond the prizes hide.</summary>
public sealed class RankingPrizesWidget : BaseWidget
{
    public List<SceneObject> Slots { get; } = [];
    public List<Image> Icons { get; } = [];
    public List<Text> Amounts { get; } = [];

    [Inject(Optional = true)] private IPrettifierService? _prettifier = null;

    /// <summary>The distance between two slots' centres.</summary>
    public float SlotWidth { get; set; }

    public void SetData(IReadOnlyList<IRankingTierRewardUIModel> rewards)
    {
        var count = Math.Min(rewards.Count, Slots.Count);
        for (var i = 0; i < Slots.Count; i++)
        {
            var shown = i < count;
            Slots[i].SetActive(shown);
            if (!shown)
            {
                continue;
            }
            // the prizes shown sit centred, however many the tier gives
            Slots[i].RectTransform.AnchoredPosition = new System.Numerics.Vector2((i - (count - 1) / 2f) * SlotWidth, 0f);
            UiKit.Named(Icons[i], rewards[i].RewardIcon, slice: false);
            Amounts[i].Value = rewards[i].State == eRankingTierRewardState.GACHA ? "" : "x" + RankingScreensKit.Number(_prettifier, rewards[i].RewardAmount);
        }
    }
}
