using Duskwold.Rules.Gacha;

namespace Duskwold.Rules.Tests.Gacha;

/// <summary>Answers draws from a script (0 once it runs out), recording each range asked for; a scripted draw must fit its range.</summary>
internal sealed class ScriptedRandom(params int[] draws) : IRandomSource
{
    private readonly Queue<int> script = new(draws);

    public List<int> Asked { get; } = new();

    public int Next(int n)
    {
        Asked.Add(n);
        var draw = script.Count > 0 ? script.Dequeue() : 0;
        Assert.InRange(draw, 0, n - 1);
        return draw;
    }
}
