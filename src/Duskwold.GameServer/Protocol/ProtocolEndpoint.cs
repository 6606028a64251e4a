using System.Buffers;
using System.Text;
using Duskwold.GameServer.Platform;
using Duskwold.GameServer.Players;
using Duskwold.GameServer.Storage;
using Duskwold.Rules.Protocol;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Extensions.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Protocol;

/// <summary>
/// Answers every call: size limit, form, optional call cipher, signature over the exact plain text, JSON, protocol
/// version, maintenance, route, session, then the route's handler in one store transaction. Every outcome is a
/// JSON envelope with HTTP 200, because the client reads anything else as a network or proxy failure.
/// </summary>
public sealed partial class ProtocolEndpoint(
    GameServerSettings settings,
    RouteTable routes,
    CallWriter writer,
    IGameStore store,
    IServerClock clock,
    Accounts accounts,
    PlayerRecords records,
    ISecuritySigner signer,
    CallSummary summary,
    ILogger<ProtocolEndpoint> log)
{
    /// <summary>1 while the disk is full: said once when a write first finds it so, and once when one succeeds again.</summary>
    private int _diskFull;

    private readonly string _cipherKey = CryptUtils.Base64Decode(settings.CryptoKey);
    private readonly string _cipherIv = CryptUtils.Base64Decode(settings.CryptoIV);

    /// <summary>What stands for a prepared reply where the reply's result and code are read (the call's summary and log).</summary>
    private static readonly JObject PreparedEnvelope = ReplyEnvelope.Create(ReplyEnvelope.Success, ErrorCodes.ResultOK);

    /// <summary>The envelopes of outcomes without members, by code and whether they carry the player.</summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(int Code, bool WithPlayer), PlainEnvelope> PlainEnvelopes = new();

    public async Task HandleAsync(HttpContext http, string route)
    {
        var start = CallTimings.Start();
        Answer answer;
        try
        {
            answer = await AnswerAsync(http, RouteTable.Normalise(route));
        }
        catch (CallRefusedException refused)
        {
            answer = new Answer(Refusal(route, refused), null);
        }
        var result = (int)answer.Reply["result"]!;
        summary.Count(result);
        // The escaped route and the user's digest are made only for a log that takes the line.
        if (log.IsEnabled(LogLevel.Debug))
            LogCall(log, LogText.Escape(route), LogText.UserDigest(answer.User), result, (int)answer.Reply["errorCode"]!);
        var prepared = answer.Prepared?.Bytes(settings.EncryptedCalls ? Encipher : null);
        var (bytes, length) = prepared is null ? Encode(answer) : (prepared, prepared.Length);
        var replied = System.Diagnostics.Stopwatch.GetTimestamp();
        try
        {
            // With its length known the reply goes out whole, rather than as a chunk and a closing chunk.
            http.Response.StatusCode = StatusCodes.Status200OK;
            http.Response.ContentType = settings.EncryptedCalls ? "text/plain; charset=utf-8" : "application/json; charset=utf-8";
            http.Response.ContentLength = length;
            await http.Response.Body.WriteAsync(bytes.AsMemory(0, length));
        }
        finally
        {
            if (prepared is null)
                ArrayPool<byte>.Shared.Return(bytes);
        }
        CallTimings.Record(start, answer.Stages, replied, System.Diagnostics.Stopwatch.GetTimestamp());
    }

    /// <summary>The reply's UTF-8 bytes (enciphered when calls are) in a pooled buffer, and their length.</summary>
    private (byte[] Bytes, int Length) Encode(Answer answer)
    {
        using var text = new PooledTextWriter();
        if (answer.Plain is { } envelope)
        {
            // A plain envelope's text was written once: only the record between its head and its tail is the call's own.
            text.Write(envelope.Head);
            answer.Player?.WriteTo(text);
            text.Write(envelope.Tail);
        }
        else
        {
            WireJson.WriteTo(text, (answer, text), static (json, reply) => reply.answer.WriteTo(json, reply.text));
        }
        var plain = text.Written;
        if (settings.EncryptedCalls)
            plain = Encipher(new string(plain));
        var bytes = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(plain.Length));
        return (bytes, Encoding.UTF8.GetBytes(plain, bytes));
    }

    private string Encipher(string plain) => CryptUtils.Encrypt(plain, _cipherKey, _cipherIv);

    /// <summary>The envelope for a request outside the protocol (wrong method, unknown path).</summary>
    public static JObject NotARoute() => ReplyEnvelope.Refusal(ErrorCodes.NotImplemented);

    private async Task<Answer> AnswerAsync(HttpContext http, string route)
    {
        if (!routes.TryGet(route, out var found))
            return new Answer(ReplyEnvelope.Refusal(ErrorCodes.NotImplemented), null);
        if (found.Admission is { } admission && !admission(http.Connection.RemoteIpAddress))
            return new Answer(ReplyEnvelope.Refusal(ErrorCodes.ServerUnderMaintenance), null);
        var (parameters, sign) = await ReadDataAsync(http.Request);
        if (settings.Maintenance)
            return new Answer(ReplyEnvelope.Refusal(ErrorCodes.ServerUnderMaintenance), null);
        if (parameters.OptionalInt(WireProtocol.ProtocolVersion) != WireProtocol.Version)
            throw CallContext.Refuse(ErrorCodes.BadParameters, WireProtocol.ProtocolVersion);
        found.Check?.Invoke(parameters);
        return await RunAsync(found, parameters, found.NeedsSession ? parameters.Text(WireProtocol.Session) : null, sign);
    }

    /// <summary>
    /// Hands the call to the store's one writer, or, when its route only reads, answers it from a read of its own.
    /// Everything that needs no stored state (form, signature, JSON, the route's own checks, the session's hash) is
    /// done by now; the reply is serialised after the commit. The "player" record it carries is read in its own
    /// savepoint, as the call left it, whether other calls share the transaction or not: the record is one statement
    /// on the pages the call has just read and written, which the writer's connection holds. Read after the commit on
    /// a connection of its own, as shared calls were, it found a cache SQLite had emptied at that commit and read its
    /// pages again, and it cost every shared batch a read transaction and its settling more than the writer saved.
    /// Should the read fail, the call fails with it and is rolled back alone.
    /// </summary>
    private async Task<Answer> RunAsync(RouteTable.Route route, CallParameters parameters, string? session, string sign)
    {
        var pending = new PendingCall(route, parameters, session is null ? null : Accounts.SessionKey(session), parameters.OptionalText(WireProtocol.Ts),
            parameters.OptionalDouble(WireProtocol.Ts), Accounts.TimeZone(parameters), sign);
        string? user = null;
        var checkedAt = System.Diagnostics.Stopwatch.GetTimestamp();
        try
        {
            var answer = route.ReadsOnly
                ? store.Read(tx => ApplyOrRefuse(tx, pending, ref user))
                : await writer.Submit(tx => Apply(tx, pending, ref user), (tx, failed) => Refused(tx, pending, failed, user));
            answer.Stages = new CallTimings.WriterStages(checkedAt, pending.Applied, System.Diagnostics.Stopwatch.GetTimestamp());
            if (Volatile.Read(ref _diskFull) == 1 && !route.ReadsOnly && (int?)answer.Reply["result"] == ReplyEnvelope.Success
                && Interlocked.Exchange(ref _diskFull, 0) == 1)
                LogDiskHasRoom(log);
            return answer;
        }
        catch (Exception fault) when (SqliteGameStore.MeansFullDisk(fault))
        {
            // No fault of the call's or of the server's: nothing can be written now. It is said once, not with a stack
            // for every call, and answered as a server that cannot take the call for the moment, which the device
            // tries again later (as it does a server under maintenance); the calls that only read go on.
            if (Interlocked.Exchange(ref _diskFull, 1) == 0)
                LogDiskFull(log, settings.DatabasePath);
            return new Answer(ReplyEnvelope.Refusal(ErrorCodes.ServerUnderMaintenance), null);
        }
        catch (Exception fault) when (fault is not OperationCanceledException)
        {
            log.LogError(fault, "call {Route} failed", route.Name);
            return new Answer(ReplyEnvelope.ServerFault(), null);
        }
    }

    /// <summary>A call that only reads: decided in its read, a refusal answered from the same.</summary>
    private Answer ApplyOrRefuse(IStoreTransaction tx, PendingCall pending, ref string? user)
    {
        try
        {
            return Apply(tx, pending, ref user);
        }
        catch (Exception failed)
        {
            return Refused(tx, pending, failed, user);
        }
    }

    /// <summary>Decides the call in its savepoint (or its read): the session, a kept outcome of a retry, or the route's handler.</summary>
    private Answer Apply(IStoreTransaction tx, PendingCall pending, ref string? user)
    {
        pending.Applied = System.Diagnostics.Stopwatch.GetTimestamp();
        var now = clock.Now;
        var readsOnly = pending.Route.ReadsOnly;
        long? ledgerBefore = null;
        ReplayGuard.Claim claimed = default;
        if (pending.SessionKey is not null)
        {
            var session = accounts.Resolve(tx, pending.SessionKey, now, pending.TimeZoneDiff, readsOnly);
            if (session.State != SessionState.Current)
                throw CallContext.Refuse(session.State == SessionState.Unknown ? ErrorCodes.ResultSessionNotFound : ErrorCodes.ResultSessionAnotherDevice, "session");
            user = session.User;
            if (pending.Ts is not null
                && ReplayGuard.Earlier(tx, session, pending.Ts, pending.Sign, pending.TsValue, readsOnly ? null : pending.Route.PlainOutcome, now,
                    out claimed) is { } earlier)
                return Envelope(tx, user, earlier, now);
            // Without a "ts" a retry cannot be told from a new call, so a call that moves any amount must carry one.
            if (pending.Ts is null && !readsOnly)
                ledgerBefore = Wallet.LastLedgerRow(tx);
        }
        var call = new CallContext(pending.Route.Name, pending.Parameters, user, tx, now);
        pending.Route.Handler(call);
        if (call.Prepared is { } prepared)
            return readsOnly ? new Answer(PreparedEnvelope, user) { Prepared = prepared }
                : throw new InvalidOperationException($"The route '{call.Route}' writes: its reply cannot be prepared.");
        if (ledgerBefore is { } before && Wallet.LastLedgerRow(tx) != before)
            throw CallContext.Refuse(ErrorCodes.BadParameters, "a call that moves an amount needs a ts");
        user = call.HasUser ? call.UserId : null;
        var outcome = CallOutcome.Of(call);
        if (pending.SessionKey is not null && pending.Ts is not null && !readsOnly)
        {
            var kept = ReplayGuard.Keep(tx, claimed, pending.Ts, pending.Sign, outcome, now);
            pending.Route.PlainOutcome = outcome.IsPlain ? kept : null;
        }
        return Envelope(tx, user, outcome, now);
    }

    /// <summary>
    /// After the call's savepoint was rolled back: a refusal answers its code (with the player's amounts when it
    /// asks for them); anything else is a fault and passes on.
    /// </summary>
    private Answer Refused(IStoreTransaction tx, PendingCall pending, Exception failed, string? user)
    {
        var refused = failed as CallRefusedException;
        if (refused is null)
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failed);
        if (log.IsEnabled(LogLevel.Debug))
            LogRefused(log, pending.Route.Name, LogText.Escape(refused.Message));
        return new Answer(Refusal(pending.Route.Name, refused), user, refused.WithPlayer && user is not null ? records.Player(tx, user) : null);
    }

    /// <summary>
    /// The reply of a successful call: its outcome with the records it names, as they stand now.
    /// </summary>
    private Answer Envelope(IStoreTransaction tx, string? user, CallOutcome outcome, long now)
    {
        // The envelope of an outcome without members of its own is one of a few alike, made and written once and only
        // ever written out; the others are made for their call.
        var player = outcome.WithPlayer ? records.Player(tx, user!) : null;
        if (outcome.Members.Count == 0 && !outcome.WithDynamicData)
        {
            var plain = PlainEnvelopes.GetOrAdd((outcome.Code, outcome.WithPlayer), static key => new PlainEnvelope(key.Code, key.WithPlayer));
            return new Answer(plain.Reply, user, player) { Plain = plain };
        }
        var envelope = NewEnvelope(outcome.Code, outcome.Members, outcome.WithPlayer);
        if (outcome.WithDynamicData)
        {
            var dynamicData = records.DynamicData(tx, user!, now);
            dynamicData.Merge(outcome.DynamicDataExtra);
            envelope["dynamicData"] = dynamicData;
        }
        return new Answer(envelope, user, player);
    }

    /// <summary>
    /// The envelope of outcomes without members of a code, with or without the player, and its text around the
    /// record's value (all of it before the record, when it carries none), written once by the reply's writer.
    /// </summary>
    private sealed class PlainEnvelope
    {
        public PlainEnvelope(int code, bool withPlayer)
        {
            Reply = NewEnvelope(code, null, withPlayer);
            // Written with a mark at the record's place, which nothing else in an envelope of numbers can hold.
            const string mark = "\u0001";
            var marked = (JObject)Reply.DeepClone();
            if (withPlayer)
                marked["player"] = new JRaw(mark);
            var text = WireJson.Write(marked);
            var at = withPlayer ? text.IndexOf(mark, StringComparison.Ordinal) : text.Length;
            (Head, Tail) = (text[..at], withPlayer ? text[(at + mark.Length)..] : "");
        }

        public JObject Reply { get; }

        public string Head { get; }

        public string Tail { get; }
    }

    private static JObject NewEnvelope(int code, JObject? members, bool withPlayer)
    {
        var envelope = ReplyEnvelope.Create(ReplyEnvelope.Success, code);
        if (members is not null)
            envelope.Merge(members);
        // Its place in the reply is kept; the record is written there as the reply is, off the store's writer.
        if (withPlayer)
            envelope["player"] = null;
        return envelope;
    }

    private JObject Refusal(string route, CallRefusedException refused)
    {
        var reply = ReplyEnvelope.Refusal(refused.ErrorCode);
        if (refused.ErrorCode == ErrorCodes.BadSign)
            log.LogWarning("bad signature on {Route}", LogText.Escape(route));
        return reply;
    }

    // A line per call is below the default level; the default has the minute's summary (CallSummary).
    [LoggerMessage(Level = LogLevel.Debug, Message = "call {Route} user {User} result {Result} code {Code}")]
    private static partial void LogCall(ILogger log, string route, string user, int result, int code);

    [LoggerMessage(Level = LogLevel.Debug, Message = "refused {Route}: {Reason}")]
    private static partial void LogRefused(ILogger log, string route, string reason);

    [LoggerMessage(Level = LogLevel.Warning, Message = "the disk is full: nothing can be written to {Database}; calls that write are answered 13 (try again later) until one succeeds, calls that only read go on")]
    private static partial void LogDiskFull(ILogger log, string database);

    [LoggerMessage(Level = LogLevel.Information, Message = "the disk has room again: calls write as before")]
    private static partial void LogDiskHasRoom(ILogger log);

    /// <summary>
    /// A call's reply as its transaction left it, and the stored parts of the "player" record it carries (read in the
    /// call's transaction), which is written only after the commit, off the store's one writer, in the place the
    /// reply kept for it (or last).
    /// </summary>
    private sealed record Answer(JObject Reply, string? User, PlayerSnapshot? Player = null)
    {
        /// <summary>The reply's bytes written once, which go out in place of <see cref="Reply"/>.</summary>
        public PreparedReply? Prepared { get; init; }

        /// <summary>When <see cref="Reply"/> is a plain envelope, its text around the record, which goes out in its place.</summary>
        public PlainEnvelope? Plain { get; init; }

        /// <summary>When the call reached the writer and its commit, for <see cref="CallTimings"/>.</summary>
        public CallTimings.WriterStages Stages { get; set; }

        /// <param name="text">What <paramref name="json"/> writes to, which the record is written to as text.</param>
        public void WriteTo(JsonWriter json, TextWriter text)
        {
            if (Player is null)
            {
                Reply.WriteTo(json);
                return;
            }
            json.WriteStartObject();
            var placed = false;
            for (var member = (JProperty?)Reply.First; member is not null; member = (JProperty?)member.Next)
            {
                if (member.Name == "player")
                {
                    WritePlayer(json, text);
                    placed = true;
                }
                else
                {
                    member.WriteTo(json);
                }
            }
            if (!placed)
                WritePlayer(json, text);
            json.WriteEndObject();
        }

        /// <summary>The record's member: the writer takes its name, comma and state, and the record is written as text beside it.</summary>
        private void WritePlayer(JsonWriter json, TextWriter text)
        {
            json.WritePropertyName("player");
            json.WriteRawValue(null);
            Player!.WriteTo(text);
        }
    }

    /// <summary>A call read and checked, on its way to the writer; its "ts" as the key it is kept under, and as a number.</summary>
    private sealed record PendingCall(RouteTable.Route Route, CallParameters Parameters, string? SessionKey, string? Ts, double? TsValue, int? TimeZoneDiff,
        string Sign)
    {
        /// <summary>When the store's writer began on the call.</summary>
        public long Applied { get; set; }
    }

    /// <summary>
    /// Reads the body where Kestrel holds it once all of it has come (a body with its length comes whole in one read),
    /// rather than copied out into a buffer of its own; only the two values are made of it.
    /// </summary>
    private async Task<(CallParameters Parameters, string Sign)> ReadDataAsync(HttpRequest request)
    {
        if (request.ContentLength > settings.MaxBodyBytes)
            throw CallContext.Refuse(ErrorCodes.BadParameters, "body over the size limit");
        var body = request.BodyReader;
        System.IO.Pipelines.ReadResult read;
        try
        {
            while (true)
            {
                read = await body.ReadAsync();
                if (read.Buffer.Length > settings.MaxBodyBytes)
                {
                    body.AdvanceTo(read.Buffer.End);
                    throw CallContext.Refuse(ErrorCodes.BadParameters, "body over the size limit");
                }
                if (read.IsCompleted)
                    break;
                body.AdvanceTo(read.Buffer.Start, read.Buffer.End);
            }
        }
        catch (BadHttpRequestException)
        {
            // Kestrel's own body limit, or a body that broke off.
            throw CallContext.Refuse(ErrorCodes.BadParameters, "body over the size limit or incomplete");
        }
        try
        {
            return ReadData(read.Buffer);
        }
        finally
        {
            body.AdvanceTo(read.Buffer.End);
        }
    }

    /// <summary>The call's parameters and signature from the whole body, in one piece or in several.</summary>
    private (CallParameters Parameters, string Sign) ReadData(ReadOnlySequence<byte> body)
    {
        if (body.IsSingleSegment)
            return ReadData(body.FirstSpan);
        var joined = ArrayPool<byte>.Shared.Rent((int)body.Length);
        try
        {
            body.CopyTo(joined);
            return ReadData(joined.AsSpan(0, (int)body.Length));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(joined);
        }
    }

    private (CallParameters Parameters, string Sign) ReadData(ReadOnlySpan<byte> body)
    {
        // The client's plain form is read from the bytes; any other body as text by the general form reader.
        var (data, sign) = CallForm.TryRead(body, DataKey, SignKey, out var plainData, out var plainSign)
            ? (plainData, plainSign)
            : ReadForm(Encoding.UTF8.GetString(body));
        return ReadData(data, sign);
    }

    private static ReadOnlySpan<byte> DataKey => "data"u8;
    private static ReadOnlySpan<byte> SignKey => "data2"u8;

    private (string Data, string Sign) ReadForm(string body)
    {
        Dictionary<string, Microsoft.Extensions.Primitives.StringValues> form;
        try
        {
            using var reader = new FormReader(body) { ValueLengthLimit = (int)Math.Min(int.MaxValue, settings.MaxBodyBytes) };
            form = reader.ReadForm();
        }
        catch (InvalidDataException)
        {
            throw CallContext.Refuse(ErrorCodes.BadParameters, "form over its limits");
        }
        if (!form.TryGetValue(WireProtocol.DataField, out var data) || !form.TryGetValue(WireProtocol.SignatureField, out var sign) || data.Count != 1 || sign.Count != 1)
            throw CallContext.Refuse(ErrorCodes.BadParameters, "form without data and data2");
        return (data[0]!, sign[0]!);
    }

    private (CallParameters Parameters, string Sign) ReadData(string text, string sign)
    {
        if (settings.EncryptedCalls)
            text = Decipher(text);
        if (!signer.Check(text, sign))
            throw CallContext.Refuse(ErrorCodes.BadSign, "signature");
        return (CallParameters.Read(text) ?? throw CallContext.Refuse(ErrorCodes.BadParameters, "data is not a JSON object within the limits"), sign);
    }

    private string Decipher(string text)
    {
        try
        {
            return CryptUtils.Decrypt(text, _cipherKey, _cipherIv);
        }
        catch (Exception e) when (e is FormatException or System.Security.Cryptography.CryptographicException)
        {
            throw CallContext.Refuse(ErrorCodes.BadParameters, "data cannot be deciphered");
        }
    }
}
