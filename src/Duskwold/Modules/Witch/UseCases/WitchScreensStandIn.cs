using Duskwold.Engine.Scenes;
using Duskwold.Modules.Witch.Domain;

namespace Duskwold.Modules.Witch.UseCases;

/// <summary>Where no witch screen is shown (a scene without the UI), rewards fly from nowhere: they are granted all the same.</summary>
public sealed class WitchScreensStandIn : IWitchScreens
{
    public SceneObject? RewardSourceObject => null;

    public SceneObject? MonsterEyesTarget => null;

    public SceneObject? GetRandomResourceSlot(SceneObject? slotToAvoid) => null;
}
