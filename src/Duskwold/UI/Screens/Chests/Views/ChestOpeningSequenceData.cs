using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;

namespace Duskwold.UI.Screens.Chests.Views;

/// <summary>Delays, in seconds, before each call to action fades in.</summary>
public sealed record ChestOpeningCallToActionSequenceData(float tapToOpenDelay = 0.5f, float tapToRevealCardsDelay = 0.5f, float tapToCloseDelay = 0.5f);

/// <summary>When the resource particles start after the chest has burst open.</summary>
public sealed record ChestOpeningParticlesSequenceData(float initialDelay = 0.5f);

/// <summary>When the resource panel shows zeros, and how long after that its counts run up.</summary>
public sealed record ChestOpeningResourcesSequenceData(float initialDelay = 0.5f, float updateResourcesAmountDelay = 0.5f);

/// <summary>The cards' flights from the chest to their slots.</summary>
public sealed record ChestOpeningCardsSequenceData
{
    public float initialDelay { get; init; } = 0.5f;

    public float intervalBetweenMovements { get; init; }

    public SceneObject? movementOrigin { get; init; }

    public float movementDuration { get; init; } = 0.5f;

    public Ease movementEase { get; init; } = Ease.OutCubic;

    public float scaleDuration { get; init; } = 0.5f;

    public Ease scaleEase { get; init; } = Ease.OutBack;

    public float fadeDuration { get; init; } = 0.1f;

    public Ease fadeEase { get; init; } = Ease.Unset;
}
