using System.Numerics;
using Tombfang.Engine.UI;

namespace Tombfang.Game.Core;

public static partial class DEF
{
    /// <summary>
    /// The canvas that interface ray casts go through. The interface sets it when it builds the HUD;
    /// while it is null no point is over the interface, so touches all go to the view.
    /// </summary>
    public static UiCanvas? eventCanvas { get => defPointerState.eventCanvas; set => defPointerState.eventCanvas = value; }

    /// <summary>Name of the fire button, which the look control lets touches pass through to.</summary>
    public const string FIRE_BUTTON_NAME = "btnFire";

    // Reused between calls: the look control asks every frame for every finger.
    private static readonly List<UiElement> pointerHits = new();

    /// <summary>True when any interface element under the canvas point catches ray casts.</summary>
    public static bool IsPointerOverControl(Vector2 point)
    {
        if (eventCanvas == null) return false;
        eventCanvas.HitTest(point, pointerHits);
        return pointerHits.Count > 0;
    }

    /// <summary>As the two-coordinate form; z is ignored.</summary>
    public static bool IsPointerOverControl(Vector3 point) => IsPointerOverControl(new Vector2(point.X, point.Y));

    /// <summary>True when one of the interface elements under the point is the fire button.</summary>
    public static bool IsPointerFireBtn(Vector3 point)
    {
        if (eventCanvas == null) return false;
        eventCanvas.HitTest(new Vector2(point.X, point.Y), pointerHits);
        foreach (var e in pointerHits)
            if (e.Name == FIRE_BUTTON_NAME) return true;
        return false;
    }

    private static DEFPointerState defPointerState => GameSession.current.part<DEFPointerState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class DEFPointerState
    {
        public UiCanvas? eventCanvas;
    }
}
