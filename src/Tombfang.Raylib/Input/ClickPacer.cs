using System.Numerics;
using Tombfang.Engine.Input;

namespace Tombfang.RaylibBackend.Input;

/// <summary>
/// The main button's edges in the order they came, handed to the input state at the pace it can show them:
/// a press and the release after it in one frame (the input state shows that release a frame later), then a
/// frame of rest before the next press. Two clicks that fall within one frame thus still make two whole clicks.
/// A whole drag within one frame (the pointer moved between a press and its release: a slow frame, a quick
/// flick) is played out over three: it goes down where the pointer was at the last frame, moves to where it is
/// now, and lets go there, so it still turns the view. A click with no move between its edges lands where the
/// pointer is.
/// </summary>
public sealed class ClickPacer
{
    private readonly List<(bool Press, bool MovedAfter)> edges = new(8);
    private bool resting;
    private Vector2? moveTo;

    public int Count => edges.Count;

    /// <summary>One edge: true a press, false a release.</summary>
    public void Add(bool press) => edges.Add((press, false));

    /// <summary>The pointer moved after the last edge.</summary>
    public void Moved()
    {
        if (edges.Count > 0 && edges[^1].Press) edges[^1] = (true, true);
    }

    public void Clear()
    {
        edges.Clear();
        resting = false;
        moveTo = null;
    }

    /// <summary>Feeds this frame's share of the edges; the pointer was at <paramref name="from"/> a frame ago and is at <paramref name="to"/>.</summary>
    public void Feed(InputState input, Vector2 from, Vector2 to)
    {
        if (moveTo is Vector2 target)
        {
            input.MouseMove(target);
            moveTo = null;
            return;
        }
        if (resting)
        {
            resting = false;
            return;
        }
        bool pressed = false;
        while (edges.Count > 0)
        {
            var (press, movedAfter) = edges[0];
            if (press && pressed) return;
            edges.RemoveAt(0);
            if (press)
            {
                bool dragged = movedAfter && from != to && edges.Count > 0 && !edges[0].Press;
                input.MousePress(dragged ? from : to);
                if (dragged)
                {
                    moveTo = to;
                    return;
                }
                pressed = true;
            }
            else
            {
                input.MouseRelease(to);
                if (!pressed) continue;
                resting = true;
                return;
            }
        }
    }
}
