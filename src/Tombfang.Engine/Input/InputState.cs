using System.Numerics;

namespace Tombfang.Engine.Input;

/// <summary>
/// This frame's touches, mouse and keys. The host (or an <see cref="InputScript"/>) calls <see cref="BeginFrame"/>
/// once at the start of a frame and then feeds what happened; the game reads it during the frame.
/// Positions are canvas units: the host maps window pixels with <see cref="CanvasScaler"/> first.
/// A press and its release in the same frame still show the press for one frame: the release is kept
/// for the next, so no reader ever misses a Began touch or a key-down.
/// </summary>
public sealed partial class InputState
{
    /// <summary>The finger the mouse drives while <see cref="MouseAsTouch"/> is on.</summary>
    public const int MouseFingerId = 0;

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] keyHeld = new bool[KeyCount];
    private readonly bool[] keyDown = new bool[KeyCount];
    private readonly bool[] keyUp = new bool[KeyCount];
    private readonly bool[] keyUpPending = new bool[KeyCount];
    private bool mouseUpPending;

    /// <summary>Frames begun so far.</summary>
    public int FrameCount { get; private set; }

    /// <summary>The mouse's main button acts as one finger (press began, move moved, still stationary, release ended).</summary>
    public bool MouseAsTouch { get; set; } = true;

    /// <summary>The window in pixels, written by a host that has one; without a window a canvas unit counts as a pixel.</summary>
    public Vector2 WindowSize { get; set; } = CanvasScaler.CanvasSize;

    /// <summary>Window pixels per canvas unit, for rules that count a finger's way in pixels.</summary>
    public float PixelsPerUnit => CanvasScaler.ScaleFor(WindowSize);

    public Vector2 MousePosition { get; private set; }
    public bool MouseHeld { get; private set; }
    public bool MouseDownThisFrame { get; private set; }
    public bool MouseUpThisFrame { get; private set; }

    public bool GetKey(Key key) => keyHeld[(int)key];
    public bool GetKeyDown(Key key) => keyDown[(int)key];
    public bool GetKeyUp(Key key) => keyUp[(int)key];

    /// <summary>Starts a frame: edges of the last frame clear, releases held over from it land, touches age.</summary>
    public void BeginFrame()
    {
        FrameCount++;
        for (int k = 0; k < KeyCount; k++)
        {
            keyDown[k] = false;
            keyUp[k] = keyUpPending[k];
            if (keyUpPending[k]) keyHeld[k] = false;
            keyUpPending[k] = false;
        }
        MouseDownThisFrame = false;
        MouseUpThisFrame = mouseUpPending;
        if (mouseUpPending) MouseHeld = false;
        mouseUpPending = false;
        AgeTouches();
    }

    public void KeyDown(Key key)
    {
        int k = (int)key;
        keyUpPending[k] = false;
        if (keyHeld[k]) return;
        keyHeld[k] = true;
        keyDown[k] = true;
    }

    public void KeyUp(Key key)
    {
        int k = (int)key;
        if (!keyHeld[k]) return;
        if (keyDown[k]) keyUpPending[k] = true;
        else
        {
            keyHeld[k] = false;
            keyUp[k] = true;
        }
    }

    /// <summary>For hosts that poll: presses or releases the key to match.</summary>
    public void SetKey(Key key, bool held)
    {
        if (held) KeyDown(key);
        else KeyUp(key);
    }

    public void MousePress(Vector2 position)
    {
        MousePosition = position;
        if (MouseHeld && !mouseUpPending) return;
        mouseUpPending = false;
        if (!MouseHeld) MouseDownThisFrame = true;
        MouseHeld = true;
        if (MouseAsTouch) TouchDown(MouseFingerId, position);
    }

    public void MouseMove(Vector2 position)
    {
        MousePosition = position;
        if (MouseHeld && MouseAsTouch) TouchMove(MouseFingerId, position);
    }

    public void MouseRelease(Vector2 position)
    {
        MousePosition = position;
        if (!MouseHeld) return;
        if (MouseDownThisFrame) mouseUpPending = true;
        else
        {
            MouseHeld = false;
            MouseUpThisFrame = true;
        }
        if (MouseAsTouch) TouchUp(MouseFingerId, position);
    }

    /// <summary>For hosts that poll the mouse each frame: turns position and button state into press, move and release.</summary>
    public void SetMouse(Vector2 position, bool mainButtonHeld)
    {
        bool heldNow = MouseHeld && !mouseUpPending;
        if (mainButtonHeld && !heldNow) MousePress(position);
        else if (!mainButtonHeld && heldNow) MouseRelease(position);
        else MouseMove(position);
    }

    /// <summary>Drops every touch, key and button without edges, as when the window loses focus.</summary>
    public void Clear()
    {
        Array.Clear(keyHeld);
        Array.Clear(keyDown);
        Array.Clear(keyUp);
        Array.Clear(keyUpPending);
        MouseHeld = MouseDownThisFrame = MouseUpThisFrame = mouseUpPending = false;
        ClearTouches();
    }
}
