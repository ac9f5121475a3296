using System.Numerics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;

namespace Tombfang.Game.World;

/// <summary>
/// The fire button that the layout editor moves. Its place is kept as an offset from where the HUD
/// laid it out, stored in whole units with y up (<c>ActorInfo.bx2</c>, <c>by2</c>); the element itself
/// sits in canvas units (y down), converted here.
/// </summary>
public sealed class BtnDrag
{
    // How far the button may leave its place: left and right, then down and up.
    public const float MAX_LEFT = 480, MAX_RIGHT = 200, MAX_DOWN = 150, MAX_UP = 480;

    public static BtnDrag? inst { get => btnDragState.inst; set => btnDragState.inst = value; }

    public readonly UiElement button;
    /// <summary>The button's place in the layout (canvas units, the element's anchored position).</summary>
    public Vector3 basePos;
    /// <summary>The current offset from <see cref="basePos"/>, y up.</summary>
    public float baseX, baseY;
    public UiText? text0, text1, text2;

    public BtnDrag(UiElement button) => this.button = button;

    /// <summary>Once, when the HUD starts: the stored offset applies.</summary>
    public void init()
    {
        inst = this;
        baseX = StoreManager.actorInfo.bx2;
        baseY = StoreManager.actorInfo.by2;
        basePos = new Vector3(button.AnchoredPosition, 0);
        moveTo(baseX, baseY);
    }

    /// <summary>The editor opens: the button goes back to its place and the zero offset is stored.</summary>
    public void reset()
    {
        StoreManager.actorInfo.bx2 = 0;
        StoreManager.actorInfo.by2 = 0;
        baseX = baseY = 0;
        StoreManager.save();
        moveTo(0, 0);
    }

    /// <summary>The chosen layout's label green, the others grey.</summary>
    public void doText()
    {
        int sv = StoreManager.actorInfo.sv;
        colour(text0, sv == 0);
        colour(text1, sv == 1);
        colour(text2, sv == 2);
    }

    /// <summary>The button follows the pointer within its box around the place.</summary>
    public void OnDrag(UiPointerEvent e) => dragTo(e.Position);

    public void dragTo(Vector2 canvasPoint)
    {
        baseX = Math.Clamp(canvasPoint.X - basePos.X, -MAX_LEFT, MAX_RIGHT);
        baseY = Math.Clamp(basePos.Y - canvasPoint.Y, -MAX_DOWN, MAX_UP);
        moveTo(baseX, baseY);
    }

    /// <summary>The offset is stored cut to whole units toward zero.</summary>
    public void OnPointerUp(UiPointerEvent? e = null)
    {
        StoreManager.actorInfo.bx2 = (int)baseX;
        StoreManager.actorInfo.by2 = (int)baseY;
        StoreManager.save();
    }

    public void OnPointerDown(UiPointerEvent e) { }

    private void moveTo(float x, float yUp) => button.AnchoredPosition = new Vector2(basePos.X + x, basePos.Y - yUp);

    private static void colour(UiText? t, bool chosen)
    {
        if (t != null) t.Color = chosen ? Engine.Mathematics.Color.Green : DEF.COLOR_DEEP_GREY;
    }

    private static BtnDragState btnDragState => GameSession.current.part<BtnDragState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class BtnDragState
    {
        public BtnDrag? inst;
    }
}
