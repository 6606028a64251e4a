namespace Duskwold.UI.Main.Header;

/// <summary>The header of the event city context ("EVENT"), with the button into the event's battle.</summary>
public sealed class EventHeaderWidget : PeopledHeaderWidget
{
    public EventBattleHeaderButton? _battleButton;

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        _battleButton?.Initialize();
    }

    protected override void DisposeInternal()
    {
        _battleButton?.Dispose();
        base.DisposeInternal();
    }
}
