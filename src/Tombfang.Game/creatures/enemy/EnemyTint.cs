using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Rendering;

namespace Tombfang.Game.Creatures;

/// <summary>
/// The renderers of an enemy's model part that status tints colour. A beast is built of several
/// primitives, so a tint colours them all and <see cref="restore"/> puts back each part's own colour
/// as it was when the enemy was made (yellow for an elite).
/// </summary>
public sealed class EnemyTint
{
    private readonly List<MeshRenderer> parts = new();
    private Color[] oldColors = Array.Empty<Color>();

    public EnemyTint(GameObject root)
    {
        root.GetComponentsInChildren(parts, includeInactive: true);
        remember();
    }

    public int Count => parts.Count;

    /// <summary>The colour of the first part: the body.</summary>
    public Color color => parts.Count > 0 ? parts[0].Color : Color.White;

    public Color colorOf(int i) => parts[i].Color;

    /// <summary>Takes the parts' current colours as the ones a tint gives back.</summary>
    public void remember()
    {
        if (oldColors.Length != parts.Count) oldColors = new Color[parts.Count];
        for (int i = 0; i < parts.Count; i++) oldColors[i] = parts[i].Color;
    }

    public void setColor(Color c)
    {
        for (int i = 0; i < parts.Count; i++) parts[i].Color = c;
    }

    /// <summary>Mixes every part toward a colour, keeping some of its own shading.</summary>
    public void blend(Color c, float amount)
    {
        for (int i = 0; i < parts.Count; i++)
        {
            var o = parts[i].Color;
            parts[i].Color = new Color(o.R + (c.R - o.R) * amount, o.G + (c.G - o.G) * amount, o.B + (c.B - o.B) * amount, o.A);
        }
    }

    public void restore()
    {
        for (int i = 0; i < parts.Count && i < oldColors.Length; i++) parts[i].Color = oldColors[i];
    }
}
