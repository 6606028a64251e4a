/*
 * InputState sizes its key arrays by the number of members and indexes them by value, so the
 * values must run from 0 without gaps.
 */
namespace Duskwold.Engine.Input;

/// <summary>The keys the game reads (Escape is the back key).</summary>
public enum Key
{
    None = 0,
    Escape, Enter, Space, Backspace, Delete, Tab,
    Left, Right, Up, Down, Home, End,
    LeftShift, LeftControl, LeftAlt, RightShift, RightControl, RightAlt,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Minus, Equal, KeypadSubtract, KeypadAdd,
}
