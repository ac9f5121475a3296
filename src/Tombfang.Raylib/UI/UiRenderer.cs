using System.Numerics;
using Raylib_cs;
using Tombfang.Engine.Rendering;
using Tombfang.Engine.UI;
using Tombfang.RaylibBackend.Fonts;
using Tombfang.RaylibBackend.Rendering;
using EngineColor = Tombfang.Engine.Mathematics.Color;

namespace Tombfang.RaylibBackend.UI;

/// <summary>
/// Draws the canvas in canvas units (the caller sets the canvas-to-window transform): images and buttons as
/// sprites or coloured rectangles with their fills, texts run by run with the face that has each character.
/// </summary>
public sealed unsafe class UiRenderer
{
    private const int RlTriangles = 4;

    private readonly FontLibrary fonts;
    private readonly TextureCache textures;
    private readonly RenderTargets targets;
    private readonly List<UiDrawItem> items = new();
    private readonly List<Vector2> outline = new();
    private readonly ShapesOnGlyphAtlas shapes = new();

    public UiRenderer(FontLibrary fonts, TextureCache textures, RenderTargets targets)
    {
        this.fonts = fonts;
        this.textures = textures;
        this.targets = targets;
    }

    public void Draw(UiCanvas canvas)
    {
        canvas.CollectDrawList(items);
        if (fonts.Faces.Count > 0) shapes.Begin(fonts.Faces[0].Font.Texture);
        foreach (var item in items)
        {
            switch (item.Element)
            {
                case UiText text: DrawText(text, item); break;
                case UiImage image: DrawImage(image, item); break;
            }
            LoadHiddenLeaves(item.Element);
        }
        shapes.End();
    }

    /// <summary>
    /// The pictures of hidden leaves under a drawn element (a radar mark waiting for its beast to come into
    /// range) are loaded now, so the frame that first shows one loads nothing in the middle of a fight.
    /// </summary>
    private void LoadHiddenLeaves(UiElement drawn)
    {
        var children = drawn.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is UiImage { ActiveSelf: false, Children.Count: 0 } leaf) _ = SpriteOf(leaf.SpritePath);
    }

    /// <summary>Labels over things in the world, centred on where their anchor appears through the camera.</summary>
    public void DrawLabels(RenderWorld renderWorld, Engine.Rendering.Camera? camera)
    {
        if (camera == null) return;
        // Indexed, not foreach: these lists are read through interfaces, whose enumerators are boxed.
        var labels = renderWorld.Labels;
        for (int i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            if (string.IsNullOrEmpty(label.Text) || !camera.Sees(label.GameObject.Layer)) continue;
            var p = camera.WorldToScreen(label.Anchor);
            if (!p.InFront || p.Depth > label.MaxDistance) continue;
            var layout = label.GetLayout(fonts.Measurer);
            var topLeft = p.Canvas - new Vector2(layout.Size.X * 0.5f, layout.Size.Y * 0.5f);
            DrawRuns(layout, topLeft, Vector2.One, label.FontSize, label.Color);
        }
    }

    private void DrawText(UiText text, UiDrawItem item)
    {
        if (text.TextLength == 0) return;
        var layout = text.GetLayout(fonts.Measurer);
        DrawRuns(layout, item.Rect.Min, item.Scale, layout.FontSize, text.Color);
    }

    private void DrawRuns(TextLayout layout, Vector2 origin, Vector2 scale, float fontSize, EngineColor ownColor)
    {
        float size = fontSize * scale.Y;
        // Glyphs are as tall as the font size; the line leaves the rest of its height above and below.
        float lead = (layout.LineHeight - fontSize) * 0.5f * scale.Y;
        var faces = fonts.Faces;
        if (faces.Count == 0) return; // fonts already released
        var runs = layout.Runs;
        for (int r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            var colour = run.Color == ownColor ? run.Color : run.Color.WithAlpha(run.Color.A * ownColor.A);
            if (colour.A <= 0f) continue;
            var c = colour.ToRaylib();
            var pos = origin + run.Offset * scale + new Vector2(0, lead);
            DrawGlyphs(run.Text.Span, faces, pos, size, c);
        }
    }

    /// <summary>
    /// Glyph by glyph, each with the face that has it, advancing as raylib's own text drawing does: no string
    /// is cut or handed to raylib, so drawing text allocates nothing.
    /// </summary>
    private static void DrawGlyphs(ReadOnlySpan<char> text, IReadOnlyList<RaylibFontFace> faces, Vector2 pos, float size, Color c)
    {
        int i = 0;
        while (i < text.Length)
        {
            System.Text.Rune.DecodeFromUtf16(text[i..], out var rune, out int used);
            i += used;
            int cp = rune.Value;
            var face = faces[FaceSegments.FaceFor(faces, cp)];
            if (cp != ' ' && cp != '\t') Raylib.DrawTextCodepoint(face.Font, cp, pos, size, c);
            pos.X += face.Advance(cp, size);
        }
    }

    private void DrawImage(UiImage image, UiDrawItem item)
    {
        if (image.Color.A <= 0f) return;
        var rect = item.Rect;
        var colour = image.Color.ToRaylib();
        var (tex, flipped) = SpriteOf(image.SpritePath);
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal or FillMethod.Vertical:
                var part = image.FilledPart(rect);
                if (part.Width <= 0 || part.Height <= 0) return;
                if (tex is { } t)
                {
                    var uv0 = (part.Min - rect.Min) / rect.Size;
                    var uv1 = (part.Max - rect.Min) / rect.Size;
                    Raylib.DrawTexturePro(t, Source(t, flipped, uv0, uv1), ToRect(part), Vector2.Zero, 0f, colour);
                }
                else Raylib.DrawRectangleRec(ToRect(part), colour);
                break;
            case FillMethod.Radial:
                DrawRadial(rect, image.RadialSweepDegrees, tex, flipped, colour);
                break;
            default:
                var origin = image.Pivot * rect.Size;
                var dest = new Rectangle(rect.X + origin.X, rect.Y + origin.Y, rect.Width, rect.Height);
                if (tex is { } full) Raylib.DrawTexturePro(full, Source(full, flipped, Vector2.Zero, Vector2.One), dest, origin, image.Rotation, colour);
                else Raylib.DrawRectanglePro(dest, origin, image.Rotation, colour);
                break;
        }
    }

    /// <summary>A sprite picture, or a camera's off-screen picture (stored upside down) for a "render/" path.</summary>
    private (Texture2D? Texture, bool Flipped) SpriteOf(string? path)
    {
        if (path != null && path.StartsWith(Engine.Rendering.Camera.TargetSpritePrefix, StringComparison.Ordinal))
            return targets.TryGetTexture(path.AsSpan(Engine.Rendering.Camera.TargetSpritePrefix.Length), out var rt) ? (rt, true) : (null, false);
        return (textures.ForSprite(path), false);
    }

    /// <summary>The texture rectangle of a part of the picture given top-left based (u, v) corners.</summary>
    private static Rectangle Source(Texture2D t, bool flipped, Vector2 uv0, Vector2 uv1)
    {
        float x = uv0.X * t.Width, w = (uv1.X - uv0.X) * t.Width, h = (uv1.Y - uv0.Y) * t.Height;
        return flipped ? new Rectangle(x, (1f - uv1.Y) * t.Height, w, -h) : new Rectangle(x, uv0.Y * t.Height, w, h);
    }

    /// <summary>A pie from twelve o'clock, cut to the rectangle like a radial fill, the texture mapped across it.</summary>
    private void DrawRadial(UiRect rect, float sweep, Texture2D? tex, bool flipped, Color colour)
    {
        RadialFillShape.Outline(rect, sweep, outline);
        if (outline.Count < 2) return;
        var centre = rect.Center;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(tex?.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Begin(RlTriangles);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        for (int i = 1; i < outline.Count; i++)
        {
            Vertex(rect, centre, flipped);
            Vertex(rect, outline[i - 1], flipped);
            Vertex(rect, outline[i], flipped);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Vertex(UiRect rect, Vector2 p, bool flipped)
    {
        float v = (p.Y - rect.Y) / rect.Height;
        Rlgl.TexCoord2f((p.X - rect.X) / rect.Width, flipped ? 1f - v : v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static Rectangle ToRect(UiRect r) => new(r.X, r.Y, r.Width, r.Height);
}
