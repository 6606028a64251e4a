/*
 * Answers string variables from a dictionary the test fills, and gives the caller's default for a
 * name not in it.
 */
using Duskwold.Server.Model;

namespace Duskwold.Tests.Save;

public sealed class FakeDynamicModel : IGameDynamicModel
{
    public Dictionary<string, string> Variables { get; } = new();

    public string GetStringVariable(string name, string def) => Variables.GetValueOrDefault(name, def);
}
