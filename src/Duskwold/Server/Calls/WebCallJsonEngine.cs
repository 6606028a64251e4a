using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Bus;
using Duskwold.Framework.Json;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Rules.Protocol;
using Duskwold.Server.Settings;
using Newtonsoft.Json;
using System.Security.Cryptography;

namespace Duskwold.Server.Calls;

/// <summary>
/// Posts calls as signed HTML forms. Once per frame the send loop takes the next queued call and runs its
/// request to the end, so queued calls travel one at a time; a NOW call goes out at once beside the queue.
/// A request that gets no HTTP answer is tried again (three posts at most), then fails with
/// <see cref="ErrorCodes.ConnectionError"/>. Every continuation resumes on the engine's main thread.
/// </summary>
[GameLoopPlace(Tick = 20)]
public class WebCallJsonEngine : IWebCallEngine, IInitializable, IGameTickable, IDisposable
{
    [Inject] private IWebCallScheduler _scheduler = null!;
    [Inject] private ISecuritySigner _signer = null!;
    [Inject] private CoreServerSettings _settings = null!;
    [Inject] private IJsonSystem _jsonSystem = null!;
    [Inject] private IMessageBusGlobalSubscriber _messageBus = null!;
    [Inject] private HttpClient _httpClient = null!;
    [Inject] private JsonTypeBinder? _typeBinder = null;

    /// <summary>Array parameters travel in the JSON system's "$type" wrapper, so their types need a tag.</summary>
    public const string TEXT_ARRAY_TAG = "string[]";

    private CancellationTokenSource _stop = new();
    private Task? _queuedRequest;
    private bool _running;

    public int PendingCalls { get; private set; }

    public void Initialize()
    {
        _typeBinder?.Register<string[]>(TEXT_ARRAY_TAG);
        InitEngine();
    }

    public void InitEngine()
    {
        StopRequests();
        _running = true;
    }

    public void Stop()
    {
        _scheduler.Clear();
        InitEngine();
    }

    public void Dispose()
    {
        _scheduler.Clear();
        StopRequests();
        _stop.Dispose();
    }

    public void AddNewCall(CallBase call)
    {
        call.leftTries = CallBase.MAX_TRIES;
        PendingCalls++;
        Dispatch(call);
    }

    /// <summary>The send loop: one queued call at a time, one frame between the end of a request and the next.</summary>
    public void Tick(float deltaTime)
    {
        if (!_running)
            return;
        if (_queuedRequest != null)
        {
            if (_queuedRequest.IsCompleted)
                _queuedRequest = null;
            return;
        }
        var next = _scheduler.GetNextCallToProcess();
        if (next != null)
            _queuedRequest = RunRequest(next, _stop.Token);
    }

    private void StopRequests()
    {
        _stop.Cancel();
        _stop.Dispose();
        _stop = new CancellationTokenSource();
        _queuedRequest = null;
        _running = false;
        PendingCalls = 0;
    }

    private void Dispatch(CallBase call)
    {
        if (call.priority == ePriority.PRIORITY_NOW)
            _ = RunRequest(call, _stop.Token);
        else
            _scheduler.AddRequest(call);
    }

    private async Task RunRequest(CallBase call, CancellationToken stopped)
    {
        FormUrlEncodedContent form;
        try
        {
            var plain = _jsonSystem.SerializeObject(call.callParameters);
            form = new FormUrlEncodedContent(
            [
                new KeyValuePair<string, string>(WireProtocol.DataField, _settings.EncryptedCalls ? _settings.EncryptWithCallCipher(plain) : plain),
                new KeyValuePair<string, string>(WireProtocol.SignatureField, _signer.Sign(plain)),
            ]);
        }
        catch (Exception exception)
        {
            // A request that cannot be built (a parameter the JSON system refuses, a signing key that does not
            // decipher) still ends on the failure path, so its sender is never left waiting.
            FrameworkLog.Error("#Server# The request of " + call.command + " cannot be built: " + exception.Message);
            _messageBus.Notify(new CallClientErrorEvent(exception, call, ""));
            call.result = (int)eResult.RESULT_FATAL_ERROR;
            RunCallbacks(call, "");
            return;
        }
        var url = _settings.serverURL + (call.command.StartsWith('/') ? call.command[1..] : call.command);

        _messageBus.Notify(new CallStartedEvent(call));
        string response;
        try
        {
            using var answer = await _httpClient.PostAsync(url, form, stopped);
            response = await answer.Content.ReadAsStringAsync(stopped);
        }
        catch (Exception) when (stopped.IsCancellationRequested)
        {
            return;
        }
        catch (Exception exception)
        {
            // No HTTP answer at all: refused, unreachable, timed out or an address that cannot be reached.
            OnNetworkFailure(call, exception.Message);
            return;
        }
        if (stopped.IsCancellationRequested)
            return;
        HandleResponse(call, response);
    }

    private void OnNetworkFailure(CallBase call, string reason)
    {
        call.leftTries--;
        if (call.leftTries >= 1)
        {
            Dispatch(call);
            return;
        }
        call.result = (int)eResult.RESULT_FATAL_ERROR;
        call.errorCode = ErrorCodes.ConnectionError;
        RunCallbacks(call, reason);
        _messageBus.Notify(new CallServerErrorEvent(call, ErrorCodes.ConnectionError, reason));
    }

    private void HandleResponse(CallBase call, string response)
    {
        var text = response;
        try
        {
            if (_settings.EncryptedCalls)
                text = _settings.DecryptWithCallCipher(response);
            _jsonSystem.PopulateObject(text, call);
        }
        catch (Exception exception) when (exception is JsonException or CryptographicException or FormatException)
        {
            ClassifyUnreadable(call, exception, text);
            call.result = (int)eResult.RESULT_FATAL_ERROR;
            RunCallbacks(call, text);
            return;
        }
        catch (Exception exception)
        {
            _messageBus.Notify(new CallClientErrorEvent(exception, call, text));
            call.result = (int)eResult.RESULT_FATAL_ERROR;
            RunCallbacks(call, text);
            return;
        }

        RunCallbacks(call, text);
        if (call.IsServerReplyError())
            _messageBus.Notify(new CallServerErrorEvent(call, call.errorCode, text));
        else
            _messageBus.Notify(new CallSuccessEvent(call, text));
    }

    private void ClassifyUnreadable(CallBase call, Exception exception, string text)
    {
        if (text.TrimStart().StartsWith('{'))
        {
            _messageBus.Notify(new CallClientErrorEvent(exception, call, text));
        }
        else if (text.Contains("<html", StringComparison.Ordinal) || text.Contains("<HTML", StringComparison.Ordinal))
        {
            call.errorCode = ErrorCodes.ProxyError;
            _messageBus.Notify(new CallProxyErrorEvent(call));
        }
        else
        {
            call.errorCode = ErrorCodes.ConnectionError;
            _messageBus.Notify(new CallServerErrorEvent(call, ErrorCodes.ConnectionError, text));
        }
    }

    /// <summary>
    /// Runs exactly one of the call's callbacks. A callback that throws is logged and reported as a client
    /// error; the other callback is not run after it, so a call never ends both ways.
    /// </summary>
    private void RunCallbacks(CallBase call, string text)
    {
        PendingCalls = Math.Max(0, PendingCalls - 1);
        try
        {
            call.ProcessResult();
        }
        catch (Exception exception)
        {
            FrameworkLog.Error("#Server# A callback of " + call.command + " failed: " + exception);
            _messageBus.Notify(new CallClientErrorEvent(exception, call, text));
        }
    }
}
