using System.Numerics;
using Tombfang.Engine.Physics;
using Tombfang.Engine.UI;

namespace Tombfang.Game.World;

public sealed partial class MouseControl
{
    /// <summary>Name of the object an orbit drag turns about.</summary>
    public const string ORBIT_TARGET = "ConfLayer";

    private readonly List<RaycastHit> orbitHits = new();

    /// <summary>Pointer handler for scenes: remembers the name of the object under the press, within tap reach.</summary>
    public void PointDown(UiPointerEvent e)
    {
        if (camera == null) return;
        var ray = camera.ScreenPointToRay(e.Position);
        pointItem = World.GetSystem<PhysicsWorld>().Raycast(ray, TAP_REACH, Layers.DefaultRaycastLayers, out var hit)
            ? hit.GameObject.Name
            : null;
    }

    /// <summary>Drag handler for scenes: orbits the camera about the first "ConfLayer" point under the screen centre.</summary>
    public void RotatieViewerPC(UiPointerEvent e)
    {
        if (camera == null) return;
        if (lockObj == Vector3.Zero)
        {
            var ray = camera.ScreenPointToRay(new Vector2(Core.Root.HALF_WIDTH, Core.Root.HALF_HEIGHT));
            World.GetSystem<PhysicsWorld>().RaycastAll(ray, float.MaxValue, Layers.DefaultRaycastLayers, orbitHits);
            foreach (var h in orbitHits)
                if (h.GameObject.Name == ORBIT_TARGET)
                {
                    lockObj = h.Point;
                    break;
                }
            return;
        }
        if (e.Delta.X == 0) return;
        // The engine's positive yaw turns left; a drag to the right orbits to the right.
        float degrees = e.Delta.X > 0 ? -ySpeed : ySpeed;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
        var t = camera.Transform;
        t.Position = lockObj + Vector3.Transform(t.Position - lockObj, turn);
        t.Rotation = turn * t.Rotation;
    }

    // Bound by scenes that want them; they do nothing.
    public void PointUp(UiPointerEvent e) { }
    public void DragOver(UiPointerEvent e) { }
    public void OnClick(UiPointerEvent e) { }
    public void RotatieViewerMobile(UiPointerEvent e) { }
}
