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
    public IBuildingBonusUIModel.eState _state;
    public Text? _bonusDescriptionLabel;
    public Text? _currentBonusValueLabel;
    public SceneObject? _arrow;
    public Text? _nextBonusValueLabel;

    public override string StateID => _state.ToString();

    public override void Refresh()
    {
        if (Model is not { } model)
            return;
        if (_bonusDescriptionLabel != null)
            _bonusDescriptionLabel.Value = model.BonusDescriptionLocalized ?? "";
        switch (_state)
        {
            case IBuildingBonusUIModel.eState.LOCKED:
                PanelKit.Set(_nextBonusValueLabel, model.NextLevelBonusFormatted);
                break;
            case IBuildingBonusUIModel.eState.MAXED:
                PanelKit.Set(_nextBonusValueLabel, model.BonusFormatted);
                break;
            default:
                _currentBonusValueLabel?.SceneObject.SetActive(model.IsBuilt);
                _arrow?.SetActive(model.IsBuilt);
                PanelKit.Set(_currentBonusValueLabel, model.BonusFormatted);
                PanelKit.Set(_nextBonusValueLabel, model.NextLevelBonusFormatted);
                break;
        }
    }
}
