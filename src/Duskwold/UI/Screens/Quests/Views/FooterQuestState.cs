/*
 * Holds what the strip's quest looks share: Refresh writes the current quest's description, and a
 * press on the button reaches the subclass through OnButtonPressed.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Quests.Services;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Widgets.WidgetWithState;

namespace Duskwold.UI.Screens.Quests.Views;

/// <summary>A look of the strip that shows its quest: the description and one button.</summary>
public abstract class FooterQuestState : StateWidget<IFooterQuestsWidgetUIModel>
{
    public Text? DescLabel { get; set; }
    public DuskwoldButtonBase? Button { get; set; }

    [Inject(Optional = true)] protected IQuestsUIService? _questsService = null;
    [Inject(Optional = true)] protected IQuestUIModelsService? _questsModelsService = null;

    /// <summary>
    /// Read from the model at each use, so a press acts on the quest that is current then; null
    /// without a model or a relevant quest.
    /// </summary>
    protected string? QuestId => Model?.CurrentQuestId;

    public override void Refresh()
    {
        // Without an id, a label or the models service, the label keeps its last text.
        if (QuestId is { } id && DescLabel != null && _questsModelsService != null)
        {
            DescLabel.Value = _questsModelsService.GetQuestDescriptionLocalized(id);
        }
    }

    protected abstract void OnButtonPressed();

    protected override void InitializeInternal() => Button?.Initialize();

    protected override void DisposeInternal() => Button?.Dispose();

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(Button?.onClick, OnButtonPressed);
}
