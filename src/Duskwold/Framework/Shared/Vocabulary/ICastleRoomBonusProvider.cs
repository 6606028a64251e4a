namespace Duskwold.Framework.Shared.Vocabulary;

/// <summary>A castle improvement or a room advisor seen as a source of bonuses.</summary>
public interface ICastleRoomBonusProvider
{
    string Id { get; }

    eBonusType BonusType { get; }

    string BonusTarget { get; }

    eBonusModifierType ModifierType { get; }

    float CurrentBonus { get; }
}
