using System.Numerics;

namespace Tombfang.Engine.UI;

/// <summary>A ray into the world through a canvas point: origin on the camera's near plane, unit direction.</summary>
public readonly record struct CameraRay(Vector3 Origin, Vector3 Direction)
{
    public Vector3 PointAt(float distance) => Origin + Direction * distance;
}
