using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.UI.Screens.Rankings.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;

namespace Duskwold.UI.Screens.Rankings.Views;

/// <summary>A tier's prizes: each slot its picture and amount (a chest shows no amount); slots beyond the prizes hide.</summary>
public sealed class RankingPrizesWidget : BaseWidget
{
    public readonly List<SceneObject> _slots = [];
    public readonly List<Image> _icons = [];
    public readonly List<Text> _amounts = [];

    [Inject(Optional = true)] private IPrettifierService? _prettifier = null;

    /// <summary>The distance between two slots' centres.</summary>
    public float _slotWidth;

    public void SetData(IReadOnlyList<IRankingTierRewardUIModel> rewards)
    {
        var count = Math.Min(rewards.Count, _slots.Count);
        for (var i = 0; i < _slots.Count; i++)
        {
            var shown = i < count;
            _slots[i].SetActive(shown);
            if (!shown)
            {
                continue;
            }
            // the prizes shown sit centred, however many the tier gives
            _slots[i].RectTransform.AnchoredPosition = new System.Numerics.Vector2((i - (count - 1) / 2f) * _slotWidth, 0f);
            UiKit.Named(_icons[i], rewards[i].RewardIcon, slice: false);
            _amounts[i].Value = rewards[i].State == eRankingTierRewardState.GACHA ? "" : "x" + RankingScreensKit.Number(_prettifier, rewards[i].RewardAmount);
        }
    }
}
