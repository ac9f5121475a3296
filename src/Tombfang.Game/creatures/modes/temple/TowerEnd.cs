/*
 * Builds the result panel once, in the constructor, and leaves it hidden. setState then fills in
 * the outcome, stage and reward numbers for each result, but does not activate root, so showing
 * the panel is up to the code that holds it. The button runs click, which hides the panel again
 * and leaves for the hall.
 */
using System.Globalization;
using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Creatures;

/// <summary>
/// The temple's result panel: win or loss, the stage, and the stage's three rewards (two items and the
/// coins), shown for a loss too so the player sees what the stage pays. Its one button goes back to the hall.
/// </summary>
public sealed class TowerEnd
{
    public const int TEXT_WIN = 1118, TEXT_LOSE = 1119, TEXT_STAGE = 2002, TEXT_BACK = 11500;
    public static readonly Vector2 Size = new(620, 400);

    public readonly UiElement root = new("TowerEnd");
    public readonly UiText state = text("State", 40), step = text("Step", 24);
    public readonly UiText rewardNum1 = text("RewardNum1", 22), rewardNum2 = text("RewardNum2", 22), rewardNum3 = text("RewardNum3", 22);
    public readonly UiElement rewards = new("Rewards");
    public readonly UiButton button = new("BtnBack") { Color = new Color(0.25f, 0.45f, 0.2f, 1f) };
    private readonly UiText buttonText = text("Label", 24);

    public TowerEnd()
    {
        root.PlaceAt(new Vector2(0.5f, 0.5f), Vector2.Zero, Size);
        var back = new UiImage("Backdrop") { Color = new Color(0.08f, 0.07f, 0.06f, 0.94f) };
        back.Stretch();
        root.Add(back);
        state.PlaceAt(new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(560, 56));
        step.PlaceAt(new Vector2(0.5f, 0), new Vector2(0, 86), new Vector2(560, 36));
        rewards.PlaceAt(new Vector2(0.5f, 0), new Vector2(0, 140), new Vector2(560, 110));
        // Icons and numbers pair up by position: the two items first, the coins last, matching the
        // order in which setState fills the numbers.
        string[] icons = { "image/icon/item/" + ForgetTemple.REWARD_ITEM_1, "image/icon/item/" + ForgetTemple.REWARD_ITEM_2, "image/icon/rewardIcon/coin" };
        var nums = new[] { rewardNum1, rewardNum2, rewardNum3 };
        for (int i = 0; i < 3; i++)
        {
            var icon = new UiImage("RewardIcon" + (i + 1)) { SpritePath = icons[i], Color = Color.White, RaycastTarget = false };
            // Columns are 170 apart, so the icons start at 60, 230 and 400 and the numbers at 20,
            // 190 and 360. Half of each width added, 60 + 32 and 20 + 72, gives 92 for both, which
            // keeps a number centred under its icon.
            icon.PlaceAt(new Vector2(0, 0), new Vector2(60 + i * 170, 0), new Vector2(64, 64));
            nums[i].PlaceAt(new Vector2(0, 0), new Vector2(20 + i * 170, 70), new Vector2(144, 32));
            rewards.Add(icon);
            rewards.Add(nums[i]);
        }
        button.PlaceAt(new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(260, 64));
        buttonText.Stretch(8, 8, 8, 8);
        button.Add(buttonText);
        button.Clicked += _ => click();
        foreach (var e in new UiElement[] { state, step, rewards, button }) root.Add(e);
        root.SetActive(false);
    }

    /// <summary>
    /// Text may shrink to 60 % of its size but not below 11: size 40 goes down to 24, size 22 to
    /// 13.2. Raycasts are off, so the label lying over the button does not catch its clicks.
    /// </summary>
    private static UiText text(string name, float size) => new(name)
    {
        FontSize = size, MinFontSize = Math.Max(11, size * 0.6f), Alignment = TextAlignment.MiddleCenter,
        RaycastTarget = false, Color = Color.White,
    };

    /// <summary>
    /// One count serves both items because checkOver grants the same rewardNum of each. The
    /// invariant culture keeps the digits free of the machine's regional format.
    /// </summary>
    public void setState(bool win, int stage, int count, int coins)
    {
        state.Text = DEF.getLLStr(win ? TEXT_WIN : TEXT_LOSE);
        state.Color = win ? new Color(1f, 0.85f, 0.3f, 1f) : new Color(0.9f, 0.35f, 0.3f, 1f);
        rewards.SetActive(true);
        step.Text = DEF.getLLStr(TEXT_STAGE) + "-" + stage.ToString(CultureInfo.InvariantCulture);
        rewardNum1.Text = count.ToString(CultureInfo.InvariantCulture);
        rewardNum2.Text = count.ToString(CultureInfo.InvariantCulture);
        rewardNum3.Text = coins.ToString(CultureInfo.InvariantCulture);
        buttonText.Text = DEF.getLLStr(TEXT_BACK);
    }

    public void click()
    {
        SoundManager.playButton();
        root.SetActive(false);
        SceneManager.gotoHall();
    }
}
