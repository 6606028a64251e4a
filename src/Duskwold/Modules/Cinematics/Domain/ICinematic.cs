namespace Duskwold.Modules.Cinematics.Domain;

/// <summary>A short scripted sequence the player watches.</summary>
public interface ICinematic
{
    string Id { get; }

    void Play(Action onCinematicFinished);
}
