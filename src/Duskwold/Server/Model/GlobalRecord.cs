using Duskwold.Framework.Shared.Globals;

namespace Duskwold.Server.Model;

/// <summary>A global value as the globals system reads it, copied from its configuration row.</summary>
public sealed record GlobalRecord(string Id, bool BoolValue, float FloatValue, int IntValue, string? StringValue) : IGlobalStaticModel;
