using System.Numerics;
using Tombfang.Engine.Input;
using Tombfang.Engine.UI;

namespace Tombfang.Engine.Tests.UI;

/// <summary>A canvas, its event system and the mouse, stepped in exact 1/60 s frames.</summary>
internal sealed class PointerHarness
{
    public const float FrameTime = 1f / 60f;

    public readonly UiCanvas Canvas = new();
    public readonly InputState Input = new();
    public readonly UiEventSystem Events;
    public readonly List<string> Log = new();

    public PointerHarness()
    {
        Events = new UiEventSystem(Canvas);
    }

    /// <summary>Runs one frame with the given feeding.</summary>
    public void Frame(Action<InputState>? feed = null)
    {
        Input.BeginFrame();
        feed?.Invoke(Input);
        Events.Process(Input, FrameTime);
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    public void Press(float x, float y) => Frame(i => i.MousePress(new Vector2(x, y)));
    public void Move(float x, float y) => Frame(i => i.MouseMove(new Vector2(x, y)));
    public void Release(float x, float y) => Frame(i => i.MouseRelease(new Vector2(x, y)));

    /// <summary>Writes every pointer event an element receives into the log as "name:kind".</summary>
    public T Watch<T>(T e) where T : UiElement
    {
        e.PointerDown += _ => Log.Add($"{e.Name}:down");
        e.PointerUp += _ => Log.Add($"{e.Name}:up");
        e.PointerClick += _ => Log.Add($"{e.Name}:click");
        e.BeginDrag += _ => Log.Add($"{e.Name}:begindrag");
        e.Drag += ev => Log.Add($"{e.Name}:drag {ev.Position.X},{ev.Position.Y}");
        e.EndDrag += _ => Log.Add($"{e.Name}:enddrag");
        return e;
    }
}
