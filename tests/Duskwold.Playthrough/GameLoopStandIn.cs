using System.Reflection;
using Duskwold.Game.Loop;

namespace Duskwold.Playthrough;

/// <summary>Puts a test's own system in the game loop's places of the running one bound as <c>TPort</c>.</summary>
public static class GameLoopStandIn
{
    public static void Replace<TPort>(GameSystem system, TPort standIn) where TPort : class
    {
        var replaced = 0;
        foreach (var field in typeof(GameSystem).GetFields(BindingFlags.Instance | BindingFlags.NonPublic).Where(f => f.FieldType.IsArray))
        {
            var phase = (Array)field.GetValue(system)!;
            for (var i = 0; i < phase.Length; i++)
            {
                if (phase.GetValue(i) is TPort)
                {
                    phase.SetValue(standIn, i);
                    replaced++;
                }
            }
        }
        Assert.True(replaced > 0, $"the game loop runs no {typeof(TPort).Name}");
    }
}
