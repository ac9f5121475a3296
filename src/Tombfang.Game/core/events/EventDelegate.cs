namespace Tombfang.Game.Core;

/// <summary>A listener of the event bus; the note is whatever the raiser passes (often nothing).</summary>
public delegate void EventDelegate(object? note);
