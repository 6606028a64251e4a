namespace Duskwold.UI.Framework.Game.Ports;

/// <summary>The workers counter beside the currencies bar (built by the building screens).</summary>
public interface IWorkersCounter
{
    void Initialize();

    void Dispose();

    void Refresh();

    void Show();

    void Hide();
}
