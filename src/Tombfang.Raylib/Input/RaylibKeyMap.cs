/*
 * Translates engine keys to raylib's, so that the input poll can walk the key list each focused
 * frame and query raylib for each one.
 */
using Raylib_cs;
using Tombfang.Engine.Input;

namespace Tombfang.RaylibBackend.Input;

/// <summary>The raylib key for each key the game reads.</summary>
public static class RaylibKeyMap
{
    /// <summary>
    /// Built once from the enum, so a new Key member is polled at once and throws there until
    /// ToRaylib handles it.
    /// </summary>
    public static readonly IReadOnlyList<Key> AllKeys = Enum.GetValues<Key>();

    /// <summary>
    /// Letters and digits map by distance from the first of their run, so both enums must keep
    /// these runs contiguous and in order: Key.C is 2 past Key.A, giving KeyboardKey.A + 2.
    /// </summary>
    public static KeyboardKey ToRaylib(Key key) => key switch
    {
        >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
        Key.Space => KeyboardKey.Space,
        Key.Escape => KeyboardKey.Escape,
        Key.Enter => KeyboardKey.Enter,
        Key.Tab => KeyboardKey.Tab,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.LeftShift => KeyboardKey.LeftShift,
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, "no raylib key for this key"),
    };
}
