namespace Jigsaw.Engine.Hosting;

/// <summary>The keys the game reads. Letters and digits keep their ASCII codes.</summary>
public enum Key
{
    None = 0,
    Backspace = 8,
    Tab = 9,
    Enter = 13,
    Escape = 27,
    Space = 32,
    D0 = '0', D1, D2, D3, D4, D5, D6, D7, D8, D9,
    A = 'A', B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Left = 200,
    Right,
    Up,
    Down,
    Delete,
    Home,
    End,
    LeftShift,
    RightShift,
    LeftControl,
    RightControl,
    F1 = 300, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}
