using System.Numerics;
using System.Text;

namespace Duskwold.Engine.Input;

/// <summary>
/// The input of the current frame: the pointer (the left mouse button is the one touch), the wheel, keys held
/// and pressed this frame, and the characters typed. The backend writes it at the start of the frame.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private const int ButtonCount = 3;

    private readonly bool[] _keysHeld = new bool[KeyCount];
    private readonly bool[] _keysDown = new bool[KeyCount];
    private readonly bool[] _buttonsHeld = new bool[ButtonCount];
    private readonly bool[] _buttonsDown = new bool[ButtonCount];
    private readonly bool[] _buttonsUp = new bool[ButtonCount];
    private readonly StringBuilder _typed = new();

    /// <summary>Pointer position in window pixels.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>Wheel notches this frame, positive away from the user.</summary>
    public float WheelDelta { get; set; }

    public bool AnyKeyDown { get; private set; }

    /// <summary>1 while the primary button is held, else 0.</summary>
    public int TouchCount => _buttonsHeld[(int)PointerButton.Primary] ? 1 : 0;

    public string TypedText => _typed.ToString();

    public bool IsHeld(PointerButton button) => _buttonsHeld[(int)button];

    public bool WentDown(PointerButton button) => _buttonsDown[(int)button];

    public bool WentUp(PointerButton button) => _buttonsUp[(int)button];

    public bool IsHeld(Key key) => _keysHeld[(int)key];

    public bool WentDown(Key key) => _keysDown[(int)key];

    /// <summary>Clears what lasts one frame (presses, releases, wheel, typed text); held state stays.</summary>
    public void BeginFrame()
    {
        Array.Clear(_keysDown);
        Array.Clear(_buttonsDown);
        Array.Clear(_buttonsUp);
        WheelDelta = 0;
        AnyKeyDown = false;
        _typed.Clear();
    }

    public void SetButton(PointerButton button, bool held)
    {
        int i = (int)button;
        if (held && !_buttonsHeld[i])
        {
            _buttonsDown[i] = true;
        }
        else if (!held && _buttonsHeld[i])
        {
            _buttonsUp[i] = true;
        }
        _buttonsHeld[i] = held;
    }

    public void SetKey(Key key, bool held)
    {
        int i = (int)key;
        if (held && !_keysHeld[i])
        {
            _keysDown[i] = true;
            AnyKeyDown = true;
        }
        _keysHeld[i] = held;
    }

    public void AddTypedCharacter(char character) => _typed.Append(character);
}
