using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;

namespace Tombfang.Game.World;

/// <summary>
/// A bounty board's notice, pinned over its board in the hall: a title, the wanted picture and name, and the
/// reward lines, with the reward's picture on the collector's. It shows only while its board stands and the
/// player is near enough to read it.
/// </summary>
public sealed class WantedBoardView
{
    public const float READ_RANGE = 14f, PIN_HEIGHT = 2.9f;
    private static readonly Vector2 Size = new(300, 250);

    public readonly GameObject board;
    public UiElement root { get; } = new("WantedNotice");
    public UiText title { get; } = text("Title", 24, new Vector2(0, 8), new Vector2(280, 32));
    public UiImage picture { get; } = new("Picture");
    public UiText name { get; } = text("Name", 22, new Vector2(104, 46), new Vector2(186, 84));
    public UiText[] rewards { get; } = new UiText[4];
    public UiImage rewardPicture { get; } = new("RewardPicture");

    public WantedBoardView(GameObject board, int titleText, string english)
    {
        this.board = board;
        root.PlaceAt(new Vector2(0.5f, 1f), Vector2.Zero, Size);
        var back = new UiImage("Back") { Color = new Color(0.24f, 0.16f, 0.09f, 0.92f), RaycastTarget = false };
        back.Stretch();
        root.Add(back);
        title.Text = DEF.getLLStrNotNull(titleText, english);
        title.Color = new Color(0.95f, 0.78f, 0.3f, 1f);
        root.Add(title);
        picture.PlaceAt(Vector2.Zero, new Vector2(12, 46), new Vector2(84, 84));
        picture.Color = Color.White;
        picture.RaycastTarget = false;
        root.Add(picture);
        name.Alignment = TextAlignment.MiddleLeft;
        root.Add(name);
        for (int i = 0; i < rewards.Length; i++)
        {
            rewards[i] = text("Reward" + i, 20, new Vector2(12, 138 + i * 27), new Vector2(230, 26));
            rewards[i].Alignment = TextAlignment.MiddleLeft;
            root.Add(rewards[i]);
        }
        rewardPicture.PlaceAt(Vector2.Zero, new Vector2(238, 168), new Vector2(54, 54));
        rewardPicture.Color = Color.White;
        rewardPicture.RaycastTarget = false;
        rewardPicture.SetActive(false);
        root.Add(rewardPicture);
        root.SetActive(false);
    }

    private static UiText text(string n, float size, Vector2 at, Vector2 box)
    {
        var t = new UiText(n) { FontSize = size, MinFontSize = 12, Alignment = TextAlignment.MiddleCenter, RaycastTarget = false };
        t.PlaceAt(Vector2.Zero, at, box);
        return t;
    }

    /// <summary>Pins the notice over its board; hidden with the board or out of reading range.</summary>
    public void place(Vector3 eye)
    {
        var top = board.Transform.Position + new Vector3(0, PIN_HEIGHT, 0);
        bool shown = board.ActiveInHierarchy && Vector3.Distance(eye, top) < READ_RANGE;
        if (root.ActiveSelf != shown) root.SetActive(shown);
        if (shown) root.WorldPosition = top;
    }
}
