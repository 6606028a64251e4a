using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Widgets.WidgetWithState;

namespace Duskwold.UI.Main.VillageProgress;

/// <summary>The bar filling with the chapter's quests, beside a greyed hint of what completing it leads to.</summary>
public sealed class VillageProgressWidgetInProgressState : StateWidget<IVillageProgressUIModel>
{
    public const float FillSeconds = 0.2f;

    public Slider? _slider;
    public SceneObject? _upgradeContentDisabled;
    public SceneObject? _completeContentDisabled;

    public override string StateID => nameof(IVillageProgressUIModel.eState.InProgress);

    public override void Refresh()
    {
        base.Refresh();
        if (Model is not { } model)
        {
            return;
        }

        var isLastChapter = model.IsLastChapter;
        _upgradeContentDisabled?.SetActive(!isLastChapter);
        _completeContentDisabled?.SetActive(isLastChapter);
        if (_slider == null)
        {
            return;
        }

        // A new chapter starts the bar over at once; quests claimed fill it smoothly.
        var progress = model.Progress;
        _slider.DOKill(_slider.SceneObject);
        if (_slider.Value > progress)
        {
            _slider.Value = progress;
        }
        else
        {
            _slider.DOValue(progress, FillSeconds);
        }
    }
}
