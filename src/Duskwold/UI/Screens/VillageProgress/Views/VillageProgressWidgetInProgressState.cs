using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Widgets.WidgetWithState;
using Duskwold.UI.Screens.VillageProgress.Services;

namespace Duskwold.UI.Screens.VillageProgress.Views;

/// <summary>The bar filling with the chapter's quests, beside a greyed hint of what completing it leads to.</summary>
public sealed class VillageProgressWidgetInProgressState : StateWidget<IVillageProgressUIModel>
{
    public const float FillSeconds = 0.2f;

    public Slider? Slider { get; set; }
    public SceneObject? UpgradeContentDisabled { get; set; }
    public SceneObject? CompleteContentDisabled { get; set; }

    public override string StateID => nameof(IVillageProgressUIModel.eState.InProgress);

    public override void Refresh()
    {
        base.Refresh();
        if (Model is not { } model)
        {
            return;
        }

        var isLastChapter = model.IsLastChapter;
        UpgradeContentDisabled?.SetActive(!isLastChapter);
        CompleteContentDisabled?.SetActive(isLastChapter);
        if (Slider == null)
        {
            return;
        }

        // A new chapter starts the bar over at once; quests claimed fill it smoothly.
        var progress = model.Progress;
        Slider.DOKill(Slider.SceneObject);
        if (Slider.Value > progress)
        {
            Slider.Value = progress;
        }
        else
        {
            Slider.DOValue(progress, FillSeconds);
        }
    }
}
