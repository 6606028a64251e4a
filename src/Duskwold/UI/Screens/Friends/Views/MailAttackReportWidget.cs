/*
 * Shows a raid mail on the shared mail layout, adding a single "Raided" label whose text comes
 * from SetCaption.
 */
using Duskwold.Engine.Scenes;
using Duskwold.UI.Screens.Friends.Services;
using Duskwold.UI.Framework.Core.Kit;

namespace Duskwold.UI.Screens.Friends.Views;

/// <summary>A raid on the village; nothing to answer.</summary>
public sealed class MailAttackReportWidget : MailBaseWidget
{
    private SceneObject? _succeedContent;

    public static SceneObject Build()
    {
        var widget = Build<MailAttackReportWidget>(nameof(MailAttackReportWidget));
        widget._succeedContent = widget.OutcomeLabel("Raided", UiPalette.Danger);
        return widget.SceneObject;
    }

    public void SetCaption(string raided) => SetOutcomeText(_succeedContent, raided);

    /// <summary>
    /// A model of another kind gives an empty nick, so the object is named just "Mail_".
    /// </summary>
    protected override void SetDataInternal() => SceneObject.Name = NamePrefix + ((Model as IMailAttackReportUIModel)?.AttackerNick ?? "");

    /// <summary>
    /// The label shows on every refresh, whatever the model says.
    /// </summary>
    protected override void RefreshInternal() => _succeedContent?.SetActive(true);
}
