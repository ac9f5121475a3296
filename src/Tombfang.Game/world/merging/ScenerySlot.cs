using Tombfang.Engine.Rendering;

namespace Tombfang.Game.World;

/// <summary>What the renderers merged into one mesh share: the texture and whether it glows.</summary>
internal readonly record struct ScenerySlot(string? Texture, bool Emissive)
{
    public static ScenerySlot Of(MeshRenderer r) => new(string.IsNullOrEmpty(r.Texture) ? null : r.Texture, r.Emissive);

    /// <summary>
    /// Whether a renderer can join a merge, and its mesh: enabled and shown, opaque (blended ones are drawn
    /// apart, in order) and with a mesh of its own or a flat primitive (round ones change detail with distance).
    /// </summary>
    public static bool Merges(MeshRenderer r, out StaticMesh mesh)
    {
        mesh = null!;
        if (!r.Enabled || !r.Visible || r.Color.A < 1f) return false;
        var m = r.Geometry ?? PrimitiveGeometry.Of(r.Mesh);
        if (m == null) return false;
        mesh = m;
        return true;
    }
}
