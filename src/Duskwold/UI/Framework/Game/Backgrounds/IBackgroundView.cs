namespace Duskwold.UI.Framework.Game.Backgrounds;

/// <summary>A shared menu background of one kind, found under the backgrounds container.</summary>
public interface IBackgroundView
{
    EBackground BackgroundType { get; }

    void Initialize();

    void Dispose();

    void Show();

    void Hide();
}
