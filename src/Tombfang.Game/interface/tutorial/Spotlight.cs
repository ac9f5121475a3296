using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;

namespace Tombfang.Game.Interface;

/// <summary>
/// The spotlight's look: four dark masks around the hole, a gold frame on it and the four pointing hands.
/// The masks take the taps that miss the hole, so the player presses the control the tutorial points at.
/// </summary>
public sealed class Spotlight
{
    /// <summary>Above every panel, under the popups' boxes and tips.</summary>
    public const int LAYER_ORDER = PopupManager.LAYER_ORDER - 1;
    private static readonly Color Shade = new(0f, 0f, 0f, 0.62f);

    public UiElement root { get; } = new("Spotlight");
    public UiImage top { get; } = new("Top");
    public UiImage bot { get; } = new("Bot");
    public UiImage left { get; } = new("Left");
    public UiImage right { get; } = new("Right");
    public UiImage imgFrame { get; } = new("Frame");
    public UiText desc { get; } = new("Desc");
    public UiImage handLT { get; } = hand("handLT");
    public UiImage handRT { get; } = hand("handRT");
    public UiImage handLB { get; } = hand("handLB");
    public UiImage handRB { get; } = hand("handRB");

    public Spotlight()
    {
        root.Stretch();
        root.Order = LAYER_ORDER;
        foreach (var m in new[] { top, bot, left, right }) { m.Color = Shade; root.Add(m); }
        imgFrame.Color = new Color(1f, 0.82f, 0.25f, 0.35f);
        imgFrame.RaycastTarget = false;
        root.Add(imgFrame);
        desc.RaycastTarget = false;
        root.Add(desc);
        foreach (var h in hands) root.Add(h);
        hideAll();
    }

    public IReadOnlyList<UiImage> hands => handList ??= new[] { handLT, handRT, handLB, handRB };
    private UiImage[]? handList;

    private static UiImage hand(string name) =>
        new(name) { SpritePath = "image/icon/tutorial/" + name, Color = Color.White, RaycastTarget = false };

    /// <summary>Places the pieces; the layout's space has its origin at the root's centre and y up.</summary>
    public void show(SpotlightLayout l)
    {
        root.SetActive(true);
        place(top, l.top);
        place(bot, l.bot);
        place(left, l.left);
        place(right, l.right);
        place(imgFrame, l.frame);
        // Every frame while shown: by reference and by index, not by name through the interface, which
        // would format the enum and box the enumerator each time.
        var shown = handOf(l.hand);
        var all = hands;
        for (int i = 0; i < all.Count; i++) all[i].SetActive(all[i] == shown);
        shown.PlaceAt(new Vector2(0.5f, 0.5f), new Vector2(l.handPosition.X, -l.handPosition.Y), new Vector2(64, 64));
    }

    private UiImage handOf(SpotlightHand h) => h switch
    {
        SpotlightHand.handLT => handLT,
        SpotlightHand.handRT => handRT,
        SpotlightHand.handLB => handLB,
        _ => handRB,
    };

    private static void place(UiImage piece, SpotlightPiece p)
    {
        piece.SetActive(true);
        piece.PlaceAt(new Vector2(0.5f, 0.5f), new Vector2(p.position.X, -p.position.Y), p.size);
    }

    public void hideAll()
    {
        foreach (var e in new UiElement[] { top, bot, left, right, desc, imgFrame }) e.SetActive(false);
        foreach (var h in hands) h.SetActive(false);
        root.SetActive(false);
    }
}
