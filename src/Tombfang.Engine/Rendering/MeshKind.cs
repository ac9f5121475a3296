namespace Tombfang.Engine.Rendering;

/// <summary>
/// The primitive shapes models are built from. Each fits the unit cube centred on its object (a box of 1, a
/// sphere, cylinder and cone of diameter 1 and height 1, a plane of 1 x 1 facing +Y), except the capsule, which
/// is 1 wide and 2 tall like a standing figure. The transform's scale sizes them.
/// </summary>
public enum MeshKind
{
    Box,
    Sphere,
    Cylinder,
    Capsule,
    Plane,
    Cone,
}
