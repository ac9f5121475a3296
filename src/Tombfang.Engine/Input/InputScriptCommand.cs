/*
 * Selects which InputState method InputScriptEvent.ApplyTo calls for an event.
 */
namespace Tombfang.Engine.Input;

public enum InputScriptCommand
{
    Press,
    Move,
    Release,
    KeyDown,
    KeyUp,
}
