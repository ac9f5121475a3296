using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;

namespace Tombfang.Game.Interface;

/// <summary>
/// The talk frame along the bottom of the story layer: the speaker's portrait, the line, and a close
/// button. The whole frame is one button, so a tap anywhere on it shows the next line.
/// </summary>
internal sealed class TalkFrame
{
    public UiButton talkFrame { get; } = new("TalkFrame");
    public UiImage head { get; } = new("Head");
    public UiText dialog { get; } = new("Dialog");
    public UiButton skip { get; } = new("TalkClose");

    public TalkFrame(UiElement storyUI)
    {
        talkFrame.PlaceAt(new Vector2(0.5f, 1f), new Vector2(0, -24), new Vector2(1120, 200));
        talkFrame.Color = new Color(0.06f, 0.05f, 0.04f, 0.9f);
        head.PlaceAt(new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(152, 152));
        head.Color = Color.White;
        head.RaycastTarget = false;
        dialog.Stretch(200, 24, 96, 24);
        dialog.FontSize = 28;
        dialog.Alignment = TextAlignment.MiddleLeft;
        dialog.RaycastTarget = false;
        skip.PlaceAt(new Vector2(1f, 0f), new Vector2(-12, 12), new Vector2(56, 56));
        skip.Color = new Color(0.6f, 0.15f, 0.12f, 1f);
        skip.Add(Label.make("X", 32));
        talkFrame.Add(head);
        talkFrame.Add(dialog);
        talkFrame.Add(skip);
        storyUI.Add(talkFrame);
        talkFrame.SetActive(false);
    }
}
