using Duskwold.Engine.Injection;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Quests.Services;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Widgets.WidgetWithState;

namespace Duskwold.UI.Screens.Quests.Views;

/// <summary>A look of the strip that shows its quest: the description and one button.</summary>
public abstract class FooterQuestState : StateWidget<IFooterQuestsWidgetUIModel>
{
    public Text? _descLabel;
    public DuskwoldButtonBase? _button;

    [Inject(Optional = true)] protected IQuestsUIService? _questsService = null;
    [Inject(Optional = true)] protected IQuestUIModelsService? _questsModelsService = null;

    protected string? QuestId => Model?.CurrentQuestId;

    public override void Refresh()
    {
        if (QuestId is { } id && _descLabel != null && _questsModelsService != null)
        {
            _descLabel.Value = _questsModelsService.GetQuestDescriptionLocalized(id);
        }
    }

    protected abstract void OnButtonPressed();

    protected override void InitializeInternal() => _button?.Initialize();

    protected override void DisposeInternal() => _button?.Dispose();

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(_button?.onClick, OnButtonPressed);
}
