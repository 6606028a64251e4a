namespace Duskwold.Modules.Vips.Domain;

/// <summary>The bard's figure: it fades in at a spawn point, walks to the square and sings there under its bubble,
/// then walks back and fades out.</summary>
public interface IBardVipCharacter : IVipCharacter
{
    eVipCharacterState State { get; }

    /// <summary>It sings on the square.</summary>
    bool HasReachedTheirDestination { get; }

    /// <summary>It walked back and faded out, or was removed at once.</summary>
    bool HasLeft { get; }

    void MoveTowardsDestination();

    void GoAway();

    void GoAwayInstantly();

    void ShowBubble();
}
