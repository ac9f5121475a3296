namespace Tombfang.Engine.Input;

/// <summary>The keys the game reads: letters for walking and shortcuts, digits, and a few controls.</summary>
public enum Key
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Space, Escape, Enter, Tab, Backspace,
    Up, Down, Left, Right,
    LeftShift,
}
