using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Bus;
using Duskwold.Platform.Analytics;
using Duskwold.Rules.Protocol;
using Duskwold.Server.Clock;
using Duskwold.Server.Model;
using Duskwold.Server.Settings;
using Newtonsoft.Json;


using Duskwold.Framework.Kernel.Core;


using Duskwold.Framework.Kernel.Restart;

namespace Duskwold.Server.Calls;

/// <summary>
/// One request to the game server. A module makes it through the call factory, sets its parameters,
/// and sends it with <see cref="Call"/>; the engine posts it, pours the JSON reply into this object
/// (so "player", "dynamicData" and "gameData" members update the shared models in place) and then
/// decides between the success and the failure callback.
/// </summary>
public abstract class CallBase
{
    public const string SESSION = WireProtocol.Session;
    public const int PROTOCOL_VERSION = WireProtocol.Version;
    public const string OS = "ANDROID";
    public const int MAX_TRIES = 3;

    /// <summary>Tries left; the engine sets it when it takes the call.</summary>
    [JsonIgnore] public int leftTries { get; internal set; }

    [JsonIgnore] public string command { get; protected set; } = "";

    [JsonIgnore] public ePriority priority { get; protected set; } = ePriority.PRIORITY_NORMAL;

    public int result;

    /// <summary>The request parameters in insertion order; a replaced value keeps its place.</summary>
    [JsonIgnore] public readonly Dictionary<string, object> callParameters = new();

    public int errorCode = -1;

    private Action<CallBase>? _onOk;
    private Action<CallBase>? _onFail;

    [Inject] [JsonIgnore] protected IWebCallEngine _webCallEngine = null!;
    [Inject] [JsonIgnore] protected GameSettings _gameSettings = null!;
    [Inject] [JsonIgnore] protected IAnalyticsProvider _analytics = null!;
    [Inject] [JsonIgnore] protected IMessageBusGlobalSubscriber _messageBus = null!;
    [Inject] [JsonIgnore] protected ServerTimeController _serverTime = null!;
    [Inject] [JsonIgnore] protected KernelSettings _kernelSettings = null!;
    [Inject] [JsonIgnore] protected Time _engineTime = null!;
    [Inject] [JsonIgnore] protected CoreServerSettings _serverSettings = null!;
    [Inject] [JsonIgnore] private CallSequence _sequence = null!;

    /// <summary>Runs once the container has injected the call: the place where a class sets its route and creation-time parameters.</summary>
    [Inject]
    internal void OnInjected() => OnCreated();

    protected virtual void OnCreated()
    {
    }

    /// <summary>Adds the common parameters, keeps the callbacks and hands the call to the engine.</summary>
    public virtual void Call(Action<CallBase>? onOk = null, Action<CallBase>? onFail = null)
    {
        AddParameter(WireProtocol.AppVersion, _gameSettings.APP_VERSION);
        AddParameter(WireProtocol.ProtocolVersion, PROTOCOL_VERSION);
        AddParameter(WireProtocol.Os, OS);
        AddParameter(WireProtocol.Ts, (float)_engineTime.RealtimeSinceStartup + _sequence.Next());
        AddParameter(WireProtocol.TimeZoneDiff, _serverTime.GetHoursDifferenceWithServer());
        _onOk = onOk;
        _onFail = onFail;
        _webCallEngine.AddNewCall(this);
    }

    public void AddParameter(string key, string text) => callParameters[key] = text;

    /// <summary>Keeps the value's own type, so numbers, flags and arrays travel as JSON numbers, booleans and arrays.</summary>
    public void AddParameter<T>(string key, T value) where T : notnull => callParameters[key] = value;

    /// <summary>Adds a parameter that must not be set twice on one call.</summary>
    protected void InsertParameter(string key, object value) => callParameters.Add(key, value);

    /// <summary>Work done on success: publishes <see cref="OnCallBaseOk"/>, then runs the success callback.</summary>
    public virtual void OnTerminatedOk()
    {
        _messageBus.Notify(new OnCallBaseOk(this));
        _onOk?.Invoke(this);
    }

    public virtual void OnTerminatedFail() => _onFail?.Invoke(this);

    /// <summary>Runs the success path for result 1, otherwise the failure path (see the another-device rule).</summary>
    public void ProcessResult()
    {
        if (result == (int)eResult.RESULT_OK)
        {
            OnTerminatedOk();
            return;
        }

        var parameters = ParametersForReport();
        if (errorCode == ErrorCodes.ResultSessionAnotherDevice)
        {
            _messageBus.Notify(new OnCallAnotherDeviceError(this));
            _messageBus.Notify(new SessionLostEvent(command));
            _analytics.SendEvent(new ErrorEvent("RESULT 2 ANOTHER DEVICE SESSION", ESeverity.Warning, parameters));
            if (!_kernelSettings.BlockCallOnInvalidSession)
                OnTerminatedFail();
            return;
        }
        _analytics.SendEvent(new ErrorEvent("RESULT 2 ON CALL " + command, ESeverity.Warning, parameters));
        OnTerminatedFail();
    }

    /// <summary>The parameters as texts, without the session, for analytics and logs.</summary>
    public string ParametersForReport()
    {
        var texts = new Dictionary<string, string>();
        foreach (var (key, value) in callParameters)
        {
            if (key != SESSION)
                texts[key] = Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "";
        }
        return JsonConvert.SerializeObject(texts);
    }

    public static bool IsNeutralCode(int code) => NeutralCodes.Contains(code);

    private static readonly HashSet<int> NeutralCodes =
    [
        ErrorCodes.None, ErrorCodes.BuildingsNone, ErrorCodes.ItemsNone, ErrorCodes.SkillsNone, ErrorCodes.InventoryNone,
        ErrorCodes.CharacterNone, ErrorCodes.CombatLogNone, ErrorCodes.ClanNone, 20000, 20100, 20200, 20300, 20400, 30100,
    ];

    /// <summary>A reply with result 1 is never an error; otherwise only the neutral codes are not.</summary>
    public bool IsServerReplyError() => result != (int)eResult.RESULT_OK && !IsNeutralCode(errorCode);
}
