using Duskwold.Engine.Scenes;

namespace Duskwold.Modules.Witch.Domain;

/// <summary>Where the witch's pay-outs start on screen (answered by the witch's screens; none without them).</summary>
public interface IWitchScreens
{
    /// <summary>The shown major card, from which claimed currencies fly.</summary>
    SceneObject? RewardSourceObject { get; }

    /// <summary>The footer's display of the monster eyes, where the eyes she pays fly; none while it is not shown.</summary>
    SceneObject? MonsterEyesTarget { get; }

    /// <summary>A slot of the screen's resource slots other than the one given, from which a time skip's production flies.</summary>
    SceneObject? GetRandomResourceSlot(SceneObject? slotToAvoid);
}
