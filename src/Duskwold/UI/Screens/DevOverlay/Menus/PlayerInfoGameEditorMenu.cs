using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Bus;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Server.Model;
using Duskwold.UI.Screens.DevOverlay.Views;

namespace Duskwold.UI.Screens.DevOverlay.Menus;

/// <summary>
/// "Player": starts the game over as a new player ("Register": the stored id is emptied) or as the one typed
/// ("Relogin"), through the restart a disagreeing server reply makes; shows the server's id of the player and the
/// server-held amount of every resource in a fold, closed until it is opened.
/// </summary>
public sealed class PlayerInfoGameEditorMenu(DiContainer container) : IGameEditorMenu
{
    public const string MenuName = "Player";
    public const string ResourcesFold = "Resources";

    private string _typedId = "";
    private bool _resourcesOpen;

    public string Name => MenuName;

    public bool ShowInMenuBar => true;

    public void Enable(GameEditor editor) => _typedId = Preferences?.GetString(DuskwoldGameStaticModel.PREF_LOCAL_USER_ID, "") ?? "";

    public void Disable()
    {
    }

    public void Draw(GameEditorPane pane)
    {
        pane.Button("Register", () => Restart(""), "RegisterButton");
        pane.Button("Relogin", () => Restart(_typedId), "ReloginButton");
        pane.TextField("LocalUserId", _typedId, typed => _typedId = typed.Trim());
        var user = container.TryResolve<UserModel>(out var model) ? model : null;
        pane.Label("ID: " + user?.id_user, "PlayerId");
        pane.Separator();
        if (!pane.Fold(ResourcesFold, _resourcesOpen, open => _resourcesOpen = open) || user == null
            || !container.TryResolve<DuskwoldGameStaticModel>(out var statics))
            return;
        foreach (var resource in statics.Resources)
        {
            var amount = user.resources.TryGetValue(resource, out var held) ? held.Value : 0;
            pane.Label(resource + " " + amount.ToString(CultureInfo.InvariantCulture), "Resource_" + resource);
        }
    }

    private PreferenceStore? Preferences => container.TryResolve<PreferenceStore>(out var preferences) ? preferences : null;

    private void Restart(string userId)
    {
        // Both copies of the id: with the preferences' alone emptied, the login would take the account file's back.
        if (container.TryResolve<DuskwoldGameStaticModel>(out var statics))
            statics.LocalUserId = userId;
        // The restart manager hears sync errors on the global bus alone, so the event goes through the controller.
        if (container.TryResolve<IMessageBusGlobalSubscriber>(out var bus))
            bus.Notify(new SyncErrorEvent(0));
    }
}
