using System.Numerics;

namespace Tombfang.Engine.Input;

/// <summary>
/// One scripted event: at a frame, a pointer command at a canvas point (the mouse when <see cref="Finger"/> is null,
/// else that touch), or a key command. <see cref="Line"/> is where it was written, for messages.
/// </summary>
public readonly record struct InputScriptEvent(int Frame, InputScriptCommand Command, Vector2 Position, int? Finger, Key Key, int Line)
{
    public void ApplyTo(InputState input)
    {
        switch (Command)
        {
            case InputScriptCommand.Press when Finger is int f: input.TouchDown(f, Position); break;
            case InputScriptCommand.Move when Finger is int f: input.TouchMove(f, Position); break;
            case InputScriptCommand.Release when Finger is int f: input.TouchUp(f, Position); break;
            case InputScriptCommand.Press: input.MousePress(Position); break;
            case InputScriptCommand.Move: input.MouseMove(Position); break;
            case InputScriptCommand.Release: input.MouseRelease(Position); break;
            case InputScriptCommand.KeyDown: input.KeyDown(Key); break;
            case InputScriptCommand.KeyUp: input.KeyUp(Key); break;
        }
    }
}
