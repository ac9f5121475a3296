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
    private const float RadialStepDegrees = 3f;

    private readonly FontLibrary fonts;
    private readonly TextureCache textures;
    private readonly List<UiDrawItem> items = new();
    private readonly List<FaceSegment> segments = new();

    public UiRenderer(FontLibrary fonts, TextureCache textures)
    {
        this.fonts = fonts;
        this.textures = textures;
    }

    public void Draw(UiCanvas canvas)
    {
        canvas.CollectDrawList(items);
        foreach (var item in items)
        {
            switch (item.Element)
            {
                case UiText text: DrawText(text, item); break;
                case UiImage image: DrawImage(image, item); break;
            }
        }
    }

    /// <summary>Labels over things in the world, centred on where their anchor appears through the camera.</summary>
    public void DrawLabels(RenderWorld renderWorld, Engine.Rendering.Camera? camera)
    {
        if (camera == null) return;
        foreach (var label in renderWorld.Labels)
        {
            if (string.IsNullOrEmpty(label.Text) || !camera.Sees(label.GameObject.Layer)) continue;
            var p = camera.WorldToScreen(label.Anchor);
            if (!p.InFront || p.Depth > label.MaxDistance) continue;
            var runs = RichTextParser.Parse(label.Text);
            var layout = TextLayouter.Layout(runs, label.Color, label.FontSize, new Vector2(10000f, 0f), false,
                TextAlignment.UpperLeft, fonts.Measurer);
            var topLeft = p.Canvas - new Vector2(layout.Size.X * 0.5f, layout.Size.Y * 0.5f);
            DrawRuns(layout, topLeft, Vector2.One, label.FontSize, label.Color);
        }
    }

    private void DrawText(UiText text, UiDrawItem item)
    {
        if (text.Text.Length == 0) return;
        var layout = text.GetLayout(fonts.Measurer);
        DrawRuns(layout, item.Rect.Min, item.Scale, text.FontSize, text.Color);
    }

    private void DrawRuns(TextLayout layout, Vector2 origin, Vector2 scale, float fontSize, EngineColor ownColor)
    {
        float size = fontSize * scale.Y;
        // Glyphs are as tall as the font size; the line leaves the rest of its height above and below.
        float lead = (layout.LineHeight - fontSize) * 0.5f * scale.Y;
        var faces = fonts.Measurer.Faces;
        foreach (var run in layout.Runs)
        {
            var colour = run.Color == ownColor ? run.Color : run.Color.WithAlpha(run.Color.A * ownColor.A);
            if (colour.A <= 0f) continue;
            var c = colour.ToRaylib();
            var pos = origin + run.Offset * scale + new Vector2(0, lead);
            FaceSegments.Split(run.Text, faces, segments);
            foreach (var seg in segments)
            {
                var piece = run.Text.Substring(seg.Start, seg.Length);
                Raylib.DrawTextEx(fonts.Faces[seg.Face].Font, piece, pos, size, 0f, c);
                pos.X += FaceSegments.Width(piece, faces, size);
            }
        }
    }

    private void DrawImage(UiImage image, UiDrawItem item)
    {
        if (image.Color.A <= 0f) return;
        var rect = item.Rect;
        var colour = image.Color.ToRaylib();
        var tex = textures.ForSprite(image.SpritePath);
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal or FillMethod.Vertical:
                var part = image.FilledPart(rect);
                if (part.Width <= 0 || part.Height <= 0) return;
                if (tex is { } t)
                {
                    var src = new Rectangle(
                        (part.X - rect.X) / rect.Width * t.Width, (part.Y - rect.Y) / rect.Height * t.Height,
                        part.Width / rect.Width * t.Width, part.Height / rect.Height * t.Height);
                    Raylib.DrawTexturePro(t, src, ToRect(part), Vector2.Zero, 0f, colour);
                }
                else Raylib.DrawRectangleRec(ToRect(part), colour);
                break;
            case FillMethod.Radial:
                DrawRadial(rect, image.RadialSweepDegrees, tex, colour);
                break;
            default:
                var origin = image.Pivot * rect.Size;
                var dest = new Rectangle(rect.X + origin.X, rect.Y + origin.Y, rect.Width, rect.Height);
                if (tex is { } full) Raylib.DrawTexturePro(full, new Rectangle(0, 0, full.Width, full.Height), dest, origin, image.Rotation, colour);
                else Raylib.DrawRectanglePro(dest, origin, image.Rotation, colour);
                break;
        }
    }

    /// <summary>A pie from twelve o'clock, clockwise for a positive sweep, cut to the rectangle like a radial fill.</summary>
    private static void DrawRadial(UiRect rect, float sweep, Texture2D? tex, Color colour)
    {
        if (MathF.Abs(sweep) < 1e-3f || rect.Width <= 0 || rect.Height <= 0) return;
        var centre = rect.Center;
        int steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(sweep) / RadialStepDegrees));
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(tex?.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Begin(RlTriangles);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        var previous = EdgePoint(rect, 0f);
        for (int i = 1; i <= steps; i++)
        {
            var next = EdgePoint(rect, sweep * i / steps);
            Vertex(rect, centre);
            Vertex(rect, previous);
            Vertex(rect, next);
            previous = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static Vector2 EdgePoint(UiRect rect, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        var dir = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        float hw = rect.Width * 0.5f, hh = rect.Height * 0.5f;
        float t = MathF.Min(MathF.Abs(dir.X) > 1e-6f ? hw / MathF.Abs(dir.X) : float.MaxValue,
            MathF.Abs(dir.Y) > 1e-6f ? hh / MathF.Abs(dir.Y) : float.MaxValue);
        return rect.Center + dir * t;
    }

    private static void Vertex(UiRect rect, Vector2 p)
    {
        Rlgl.TexCoord2f((p.X - rect.X) / rect.Width, (p.Y - rect.Y) / rect.Height);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static Rectangle ToRect(UiRect r) => new(r.X, r.Y, r.Width, r.Height);
}
