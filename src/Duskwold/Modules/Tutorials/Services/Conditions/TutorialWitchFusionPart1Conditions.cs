using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Witch.Domain;

namespace Duskwold.Modules.Tutorials.Services.Conditions;

/// <summary>
/// The witch's deck and its fusion: once a reading has changed the player's deck and two x2 could fuse (the astral
/// essence the fusion costs is not asked: the tutorial shows where it comes from).
/// </summary>
public sealed class TutorialWitchFusionPart1Conditions : DuskTutorialConditions
{
    public const string DECK_ID = "MINOR_ARCANA_DECK";
    public const string ARCANE_ID = "x2";

    [Inject] private IWitchDecksService _decks = null!;

    public override bool ShouldStart() =>
        IsOnVillageMainMenu() && IsWitchFeatureUnlocked() && _decks.IsDeckModified(DECK_ID)
        && _decks.CanBeMerged(ARCANE_ID, out _, eCantBeMergedReason.NotEnoughAstralEssence);
}
