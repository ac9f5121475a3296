using System.Numerics;
using Tombfang.Engine.Mathematics;

namespace Tombfang.Engine.Rendering;

/// <summary>
/// One piece of a merge: a sub-mesh of a mesh, placed by a matrix (row vectors, as <see cref="Vector3.Transform(Vector3, Matrix4x4)"/>),
/// with the colour and texture tiling its renderer drew it with, which the merge bakes into the vertices.
/// </summary>
public readonly record struct MergeInstance(StaticMesh Mesh, int SubMesh, Matrix4x4 Transform, Color Color, Vector2 Tiling);
