namespace Duskwold.Modules.Currencies.Domain;

/// <summary>Shows and hides the blocking "waiting for the server" popup.</summary>
public interface ICurrencyWaitPopupService
{
    Task ShowWaitingPopupAsync(CancellationToken cancellation);

    Task HideWaitingPopupAsync(CancellationToken cancellation);
}
