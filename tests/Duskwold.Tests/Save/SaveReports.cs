using Duskwold.Server.Save;

namespace Duskwold.Tests.Save;

/// <summary>The save controller's reports of its local writes, in order ("saved", "write failed", "no text: …"), at
/// a fixed server time.</summary>
public sealed class SaveReports : ISaveEventListener, ISaveTimeReader
{
    public List<string> Calls { get; } = [];

    public int GetCurrentTimestamp() => 1000;

    public void OnLocalSaveSuccess() => Calls.Add("saved");
    public void OnLocalSaveError(string error) => Calls.Add("write failed");
    public void OnSaveTextError(Exception error) => Calls.Add("no text: " + error.Message);
    public void OnLocalLoadSuccess(string text) { }
    public void OnLocalLoadError(string error) { }
    public void OnRemoteSaveSuccess() { }
    public void OnRemoteSaveError(string error) { }
    public void OnRemoteLoadSuccess(string text) { }
    public void OnRemoteLoadError(string error) { }
    public void OnS3LoadSuccess(string text) { }
    public void OnS3LoadError(string error) { }
}
