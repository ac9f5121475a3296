using System.Numerics;
using Tombfang.Engine.Input;

namespace Tombfang.RaylibBackend.Input;

/// <summary>
/// The main button's edges in the order they came, handed to the input state at the pace it can show them:
/// a press and the release after it in one frame (the input state shows that release a frame later), then a
/// frame of rest before the next press. Two clicks that fall within one frame thus still make two whole clicks.
/// </summary>
public sealed class ClickPacer
{
    private readonly Queue<bool> edges = new(8);
    private bool resting;

    public int Count => edges.Count;

    /// <summary>One edge: true a press, false a release.</summary>
    public void Add(bool press) => edges.Enqueue(press);

    public void Clear()
    {
        edges.Clear();
        resting = false;
    }

    /// <summary>Feeds this frame's share of the edges at the pointer's point.</summary>
    public void Feed(InputState input, Vector2 point)
    {
        if (resting)
        {
            resting = false;
            return;
        }
        bool pressed = false;
        while (edges.Count > 0)
        {
            bool press = edges.Peek();
            if (press && pressed) return;
            edges.Dequeue();
            if (press)
            {
                input.MousePress(point);
                pressed = true;
            }
            else
            {
                input.MouseRelease(point);
                if (!pressed) continue;
                resting = true;
                return;
            }
        }
    }
}
