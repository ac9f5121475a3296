/*
 * Tracks each finger from touch-down to removal, so a reader sees at most one phase per finger per
 * frame. BeginFrame calls AgeTouches first, and the down, move, up and cancel calls then change
 * the fingers list; mouse input arrives the same way as finger 0 when MouseAsTouch is on. A change
 * that would hide a phase already shown this frame is parked in Pending and applied by the next
 * AgeTouches. Readers get Touch values from a cached list, rebuilt only after something marked it
 * stale.
 */
using System.Numerics;

namespace Tombfang.Engine.Input;

public sealed partial class InputState
{
    /// <summary>
    /// The one change a finger can hold over: End or Cancel wait behind a Began phase, Begin waits
    /// behind an Ended or Cancelled one.
    /// </summary>
    private enum Pending { None, End, Cancel, Begin }

    private sealed class Finger
    {
        public int Id;
        public TouchPhase Phase;
        public Vector2 Position;
        public Vector2 Delta;
        public Pending Pending;
        public Vector2 PendingPosition;
    }

    private readonly List<Finger> fingers = new();
    /// <summary>
    /// Touches returns this same list and refills it in place, so a reference kept across a change
    /// shows different contents after the next read.
    /// </summary>
    private readonly List<Touch> touchView = new();
    private bool touchViewStale = true;

    /// <summary>This frame's touches, in the order the fingers went down.</summary>
    public IReadOnlyList<Touch> Touches
    {
        get
        {
            if (touchViewStale)
            {
                touchView.Clear();
                foreach (var f in fingers) touchView.Add(new Touch(f.Id, f.Phase, f.Position, f.Delta));
                touchViewStale = false;
            }
            return touchView;
        }
    }

    public int TouchCount => fingers.Count;

    public Touch GetTouch(int index) => Touches[index];

    public bool TryGetTouch(int fingerId, out Touch touch)
    {
        foreach (var t in Touches)
            if (t.FingerId == fingerId)
            {
                touch = t;
                return true;
            }
        touch = default;
        return false;
    }

    public void TouchDown(int fingerId, Vector2 position)
    {
        var f = Find(fingerId);
        if (f is null)
        {
            fingers.Add(new Finger { Id = fingerId, Phase = TouchPhase.Began, Position = position });
            touchViewStale = true;
        }
        else if (f.Phase is TouchPhase.Ended or TouchPhase.Cancelled)
        {
            // Lifted and put down again within one frame: the new touch begins next frame.
            f.Pending = Pending.Begin;
            f.PendingPosition = position;
        }
        else if (f.Pending == Pending.None)
        {
            // A repeated down on a live finger counts as a move, so an id never has two entries.
            TouchMove(fingerId, position);
        }
        // A third change to one finger within a single frame (down, up, down) is dropped.
    }

    public void TouchMove(int fingerId, Vector2 position)
    {
        var f = Find(fingerId);
        if (f is null || f.Phase is TouchPhase.Ended or TouchPhase.Cancelled || f.Pending != Pending.None) return;
        if (position == f.Position) return;
        // Deltas add up within a frame: moves from x 10 to 12 to 15 give 5. A Began finger
        // collects them too but keeps its phase.
        f.Delta += position - f.Position;
        f.Position = position;
        if (f.Phase != TouchPhase.Began) f.Phase = TouchPhase.Moved;
        touchViewStale = true;
    }

    public void TouchUp(int fingerId, Vector2 position) => Finish(fingerId, position, TouchPhase.Ended);

    public void TouchCancel(int fingerId)
    {
        var f = Find(fingerId);
        if (f is not null) Finish(fingerId, f.Position, TouchPhase.Cancelled);
    }

    private void Finish(int fingerId, Vector2 position, TouchPhase phase)
    {
        var f = Find(fingerId);
        if (f is null || f.Phase is TouchPhase.Ended or TouchPhase.Cancelled || f.Pending != Pending.None) return;
        if (f.Phase == TouchPhase.Began)
        {
            // Pressed at (10, 10) and lifted at (14, 10) in one frame, a finger shows Began now,
            // then Ended with delta (4, 0) next frame.
            f.Pending = phase == TouchPhase.Ended ? Pending.End : Pending.Cancel;
            f.PendingPosition = position;
            return;
        }
        f.Delta += position - f.Position;
        f.Position = position;
        f.Phase = phase;
        touchViewStale = true;
    }

    private void AgeTouches()
    {
        // Runs backwards because RemoveAt shifts only the later entries, which have already been
        // visited.
        for (int i = fingers.Count - 1; i >= 0; i--)
        {
            var f = fingers[i];
            if (f.Phase is TouchPhase.Ended or TouchPhase.Cancelled)
            {
                if (f.Pending == Pending.Begin)
                {
                    f.Phase = TouchPhase.Began;
                    f.Position = f.PendingPosition;
                    f.Delta = Vector2.Zero;
                    f.Pending = Pending.None;
                }
                else fingers.RemoveAt(i);
                continue;
            }
            f.Delta = Vector2.Zero;
            f.Phase = TouchPhase.Stationary;
            if (f.Pending is Pending.End or Pending.Cancel)
            {
                // The held-over end replaces the Stationary phase just set, and the finger is
                // removed one frame later.
                f.Phase = f.Pending == Pending.End ? TouchPhase.Ended : TouchPhase.Cancelled;
                f.Delta = f.PendingPosition - f.Position;
                f.Position = f.PendingPosition;
                f.Pending = Pending.None;
            }
        }
        touchViewStale = true;
    }

    private void ClearTouches()
    {
        fingers.Clear();
        touchViewStale = true;
    }

    private Finger? Find(int fingerId)
    {
        foreach (var f in fingers)
            if (f.Id == fingerId) return f;
        return null;
    }
}
