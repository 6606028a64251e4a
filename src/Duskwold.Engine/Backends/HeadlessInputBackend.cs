using System.Numerics;

using Duskwold.Engine.Input;

namespace Duskwold.Engine.Backends;

/// <summary>
/// Input injected by a test or the harness. Events queue up and are applied, in order, at the next poll: a press
/// and a release queued for the same frame make the button go down and up in that one frame.
/// </summary>
public sealed class HeadlessInputBackend : IInputBackend
{
    private readonly Queue<Action<InputState>> _events = new();

    public void MovePointer(Vector2 position) => _events.Enqueue(s => s.PointerPosition = position);

    public void PressPointer(Vector2 position, PointerButton button = PointerButton.Primary)
    {
        MovePointer(position);
        _events.Enqueue(s => s.SetButton(button, true));
    }

    public void ReleasePointer(PointerButton button = PointerButton.Primary) => _events.Enqueue(s => s.SetButton(button, false));

    public void Scroll(float notches) => _events.Enqueue(s => s.WheelDelta += notches);

    public void PressKey(Key key) => _events.Enqueue(s => s.SetKey(key, true));

    public void ReleaseKey(Key key) => _events.Enqueue(s => s.SetKey(key, false));

    public void Type(string text) => _events.Enqueue(s =>
    {
        foreach (char c in text)
        {
            s.AddTypedCharacter(c);
        }
    });

    public void Poll(InputState state)
    {
        while (_events.TryDequeue(out var apply))
        {
            apply(state);
        }
    }
}
