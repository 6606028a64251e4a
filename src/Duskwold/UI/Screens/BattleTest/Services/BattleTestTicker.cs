using Duskwold.Engine.Scenes;

namespace Duskwold.UI.Screens.BattleTest.Services;

/// <summary>Ticks the test battle every frame with the frame's time.</summary>
public sealed class BattleTestTicker : SceneComponent
{
    public BattleTestHarness? Harness { get; set; }

    protected override void Update() => Harness?.Tick(SceneObject.Engine?.Time.DeltaTime ?? 0f);
}
