/*
 * Plays the remote save service in memory. Each call notes itself in Requests, then invokes
 * exactly one of its two callbacks before it returns, so a test needs no waiting. Requests also
 * shows the order in which the sources were tried.
 */
using Duskwold.Server.Save;

namespace Duskwold.Tests.Save;

/// <summary>Records uploads and answers the two remote loads as a test sets them, with document texts as the
/// real service hands them on once inflated.</summary>
public sealed class FakeRemoteSaveService : ISaveRemoteService
{
    public List<string> Uploads { get; } = new();
    public List<string> Requests { get; } = new();
    /// <summary>
    /// Null means that no copy exists and makes the load fail; any other text, even an empty one,
    /// is handed on as a success.
    /// </summary>
    public string? StaticStoreCopy { get; set; }
    public string? ServerCallCopy { get; set; }
    public bool FailUploads { get; set; }

    public void Save(string dataName, string content, Action onSuccess, Action<string> onError)
    {
        // Noted before the outcome is decided, so a failed upload appears in Requests but not in
        // Uploads.
        Requests.Add("save " + dataName);
        if (FailUploads)
        {
            onError("#Save# SAVE CALL ERROR CODE: 4");
            return;
        }
        Uploads.Add(content);
        onSuccess();
    }

    public void LoadServerCall(string dataName, Action<string> onSuccess, Action<string> onError)
    {
        Requests.Add("call " + dataName);
        if (ServerCallCopy == null) onError("#Save# LOAD CALL ERROR CODE: 4");
        else onSuccess(ServerCallCopy);
    }

    public void LoadWebRequest(string dataName, Action<string> onSuccess, Action<string> onError)
    {
        Requests.Add("store " + dataName);
        if (StaticStoreCopy == null) onError("HTTP/1.1 404 Not Found");
        else onSuccess(StaticStoreCopy);
    }
}
