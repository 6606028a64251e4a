/*
 * Forwards a click on the event header's battle button to the battles service, and passes the
 * widget's own initialisation and disposal on to that button.
 */
using Duskwold.Engine.Injection;
using Duskwold.UI.Screens.Battles.Services;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Buttons;

namespace Duskwold.UI.Screens.Battles.Views;

/// <summary>The event header's battle button: into the running event's current battle.</summary>
public sealed class EventBattleHeaderButton : BaseWidget
{
    /// <summary>
    /// Set by EventBattleHeaderEntry after the component is added; while it is null, initialising
    /// and disposing do nothing.
    /// </summary>
    public DuskwoldButtonBase? Button { get; set; }

    [Inject] private IBattlesUIService? _battles = null;

    protected override void InitializeInternal() => Button?.Initialize();

    protected override void DisposeInternal() => Button?.Dispose();

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(Button?.onClick, OnClicked);

    private void OnClicked() => _battles?.EnterEventBattle();
}
