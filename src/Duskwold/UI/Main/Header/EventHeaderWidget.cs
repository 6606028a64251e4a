namespace Duskwold.UI.Main.Header;

/// <summary>The header of the event city context ("EVENT"), with the button into the event's battle.</summary>
public sealed class EventHeaderWidget : PeopledHeaderWidget
{
    public EventBattleHeaderButton? BattleButton { get; set; }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        BattleButton?.Initialize();
    }

    protected override void DisposeInternal()
    {
        BattleButton?.Dispose();
        base.DisposeInternal();
    }
}
