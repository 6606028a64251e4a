/*
 * Copies Raylib's current pointer, wheel, button and key state into the engine's InputState on
 * each Poll, then empties Raylib's queue of typed characters into it. Keys go through a table of
 * pairs that BuildKeyMap makes once for the type; a key missing from it is not reported. Buttons
 * and keys are written as down or up on every poll, so nothing is remembered here between calls.
 */
using Duskwold.Engine.Backends;
using Duskwold.Engine.Input;
using Raylib_cs;

namespace Duskwold.Engine.Raylib;

/// <summary>Mouse, wheel, keys and typed characters from Raylib. The left button is the one touch.</summary>
public sealed class RaylibInputBackend : IInputBackend
{
    private static readonly (Key Key, KeyboardKey Raylib)[] KeyMap = BuildKeyMap();

    public void Poll(InputState state)
    {
        state.PointerPosition = Raylib_cs.Raylib.GetMousePosition();
        state.WheelDelta = Raylib_cs.Raylib.GetMouseWheelMove();
        state.SetButton(PointerButton.Primary, Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Left));
        state.SetButton(PointerButton.Secondary, Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Right));
        state.SetButton(PointerButton.Middle, Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Middle));
        foreach (var (key, raylibKey) in KeyMap)
        {
            state.SetKey(key, Raylib_cs.Raylib.IsKeyDown(raylibKey));
        }
        // Raylib hands out one queued codepoint per call and 0 once the queue is empty, so several
        // characters typed within one frame all arrive, in order.
        for (int codepoint = Raylib_cs.Raylib.GetCharPressed(); codepoint > 0; codepoint = Raylib_cs.Raylib.GetCharPressed())
        {
            // A codepoint above U+FFFF becomes two UTF-16 chars: 0x1F600 is added as D83D, then
            // DE00.
            foreach (char c in char.ConvertFromUtf32(codepoint))
            {
                state.AddTypedCharacter(c);
            }
        }
    }

    private static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter), (Key.Space, KeyboardKey.Space),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Delete, KeyboardKey.Delete), (Key.Tab, KeyboardKey.Tab),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.LeftControl, KeyboardKey.LeftControl), (Key.LeftAlt, KeyboardKey.LeftAlt),
            (Key.RightShift, KeyboardKey.RightShift), (Key.RightControl, KeyboardKey.RightControl), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Minus, KeyboardKey.Minus), (Key.Equal, KeyboardKey.Equal), (Key.KeypadSubtract, KeyboardKey.KpSubtract), (Key.KeypadAdd, KeyboardKey.KpAdd),
        };
        // The offsets in these loops need both enums to number each run consecutively: i = 3 pairs
        // Digit0 + 3 with KeyboardKey.Three.
        for (int i = 0; i <= 9; i++)
        {
            map.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        }
        for (int i = 0; i < 26; i++)
        {
            map.Add((Key.A + i, KeyboardKey.A + i));
        }
        for (int i = 0; i < 12; i++)
        {
            map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        }
        return [.. map];
    }
}
