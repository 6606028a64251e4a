namespace Duskwold.UI.Screens.Attack.Views;

/// <summary>What the raid's report tells its controller.</summary>
public interface IAttackSummaryPopupEventsListener
{
    /// <summary>The report is to close: told once per report, however many taps and back keys come.</summary>
    void OnCloseButtonClicked();
}
