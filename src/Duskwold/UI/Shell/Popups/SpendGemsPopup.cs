using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Shell.Popups;

/// <summary>
/// A popup that asks whether to spend gems: the framed title and message, the refusal on the left and the gold gems
/// button on the right; the kind says what each press does.
/// </summary>
public abstract class SpendGemsPopup<TButton> : DuskwoldMenu where TButton : DuskwoldButtonBase, new()
{
    protected Text? Title { get; private set; }
    protected Text? Body { get; private set; }
    public TButton? SpendButton { get; private set; }
    public DuskwoldButtonBase? RejectButton { get; private set; }

    /// <summary>Builds the hidden popup; what the kind adds goes into <paramref name="content"/>.</summary>
    protected static T BuildPopup<T>(string id, string rejectName, string spendName, out SceneObject content) where T : SpendGemsPopup<TButton>, new()
    {
        var menu = PopupMenuFrame.Build<T>(id, rejectName, out content, out var title, out var body, out var reject);
        menu.Title = title;
        menu.Body = body;
        menu.RejectButton = reject;
        menu.SpendButton = GameKit.Button<TButton>(content, spendName, "", ButtonStyle.Premium, new Vector2(200f, -230f), new Vector2(340f, 130f), "icon_currency_gems");
        return menu;
    }

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        Subscriptions.Listen(SpendButton?.onClick, OnSpend);
        Subscriptions.Listen(RejectButton?.onClick, OnReject);
    }

    protected abstract void OnSpend();

    protected abstract void OnReject();
}
