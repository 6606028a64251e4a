using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Widgets.WidgetWithState;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>
/// One look of the bonus panel: the bonus's description, and the value it shows: the next level's while locked, the
/// current one at the top, the current one (once built) with an arrow to the next while it grows.
/// </summary>
public sealed class BuildingBonusState : StateWidget<IBuildingBonusUIModel>
{
    public IBuildingBonusUIModel.eState State { get; set; }
    public Text? BonusDescriptionLabel { get; set; }
    public Text? CurrentBonusValueLabel { get; set; }
    public SceneObject? Arrow { get; set; }
    public Text? NextBonusValueLabel { get; set; }

    public override string StateID => State.ToString();

    public override void Refresh()
    {
        if (Model is not { } model)
            return;
        if (BonusDescriptionLabel != null)
            BonusDescriptionLabel.Value = model.BonusDescriptionLocalized ?? "";
        switch (State)
        {
            case IBuildingBonusUIModel.eState.LOCKED:
                PanelKit.Set(NextBonusValueLabel, model.NextLevelBonusFormatted);
                break;
            case IBuildingBonusUIModel.eState.MAXED:
                PanelKit.Set(NextBonusValueLabel, model.BonusFormatted);
                break;
            default:
                CurrentBonusValueLabel?.SceneObject.SetActive(model.IsBuilt);
                Arrow?.SetActive(model.IsBuilt);
                PanelKit.Set(CurrentBonusValueLabel, model.BonusFormatted);
                PanelKit.Set(NextBonusValueLabel, model.NextLevelBonusFormatted);
                break;
        }
    }
}
