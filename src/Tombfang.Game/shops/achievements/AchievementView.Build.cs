/*
 * Builds the achievement panel's elements once, from the constructor, and sets their captions on
 * every show. The build method lays the eight condition tabs across the top, the list area on the
 * left and the reward panel on the right, which buildReward fills with the elements that item, gun
 * and pet rewards share. The element fields stay null until build has run, so setCaptions and the
 * listing and preview code depend on that order. A tab click leads to showTab, a click on the
 * claim button to clickRewardButton.
 */
using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Progression;
using L = Tombfang.Game.Progression.GunBagLayout;

namespace Tombfang.Game.Shops;

public sealed partial class AchievementView
{
    /// <summary>
    /// Cells 400 wide leave a gap of 16 before the reward panel at 416, which takes the remaining
    /// 444 of the 860.
    /// </summary>
    private const float TAB_H = 48, LIST_Y = 58, RX = 416, RW = 860 - RX;

    public UiElement itemRoot = null!, stageRoot = null!, rewardPanel = null!;
    public UiImage stage = null!, rewardIcon = null!, rawImage = null!, displayModel = null!;
    public UiText rewardName = null!, condition = null!, rewardNum = null!, txtRewardBtn = null!, txtPetInfo = null!;
    public UiButton btnReward = null!;
    public readonly PetSkillView[] skills = new PetSkillView[3];
    public readonly FlagItem[] btnFilters = new FlagItem[Achievement.CONDITIONS];

    private void build(UiElement c)
    {
        float w = 860f / Achievement.CONDITIONS;
        for (int n = 1; n <= Achievement.CONDITIONS; n++)
        {
            // The handler needs its own copy: a for loop has one n for all its rounds, so
            // capturing n would make each tab call showTab(9).
            int condition = n;
            btnFilters[n - 1] = new FlagItem(c, "Filter" + n, (n - 1) * w, 0, w - 4, TAB_H);
            btnFilters[n - 1].button.Clicked += _ => showTab(condition);
        }
        itemRoot = c.Add(new UiElement("Items"));
        itemRoot.PlaceAt(Vector2.Zero, new Vector2(0, LIST_Y), new Vector2(ArchCellView.W, 476 - LIST_Y));
        rewardPanel = c.Add(new UiElement("RewardPanel"));
        rewardPanel.PlaceAt(Vector2.Zero, new Vector2(RX, LIST_Y), new Vector2(RW, 476 - LIST_Y));
        var back = rewardPanel.Add(new UiImage("Back") { RaycastTarget = false, Color = new Color(0.13f, 0.11f, 0.09f, 1f) });
        back.Stretch();
        buildReward(rewardPanel);
        rewardPanel.SetActive(false);
    }

    private const float STAGE_W = 170, STAGE_H = 130;

    private void buildReward(UiElement r)
    {
        rewardName = L.text(r, "RewardName", 8, 4, RW - 16, 28, 20);
        stageRoot = r.Add(new UiElement("StageRoot"));
        stageRoot.PlaceAt(Vector2.Zero, new Vector2(8, 36), new Vector2(STAGE_W, STAGE_H));
        rawImage = L.image(stageRoot, "RawImage", 0, 0, STAGE_W, STAGE_H);
        // Both names refer to one element, so hiding either one takes the light and the model
        // picture with it.
        stage = rawImage;
        stage.Color = new Color(0.1f, 0.09f, 0.08f, 1f);
        var light = L.image(stage, "StageLight", 8, 88, 154, 38);
        light.Color = L.StageColor;
        // onStage repeats this position and size when it falls back to a flat picture, so change
        // both together.
        displayModel = L.image(stage, "Model", 25, 6, 120, 110);
        // Shares the stage's spot at (8, 36): showItem shows this and hides rawImage, while
        // showGun and showPet do the reverse.
        rewardIcon = L.image(r, "RewardIcon", 8, 36, 72, 72);
        rewardNum = L.text(r, "RewardNum", 8, 112, 170, 30, 18);
        txtPetInfo = L.text(r, "TxtPetInfo", 186, 36, RW - 194, 150, 14);
        for (int i = 0; i < 3; i++)
        {
            // Each skill is (444 - 16 - 8) / 3 = 140 wide at a pitch of 144, so they start at 8,
            // 152 and 296 and the last ends at 436, 8 short of the panel's edge.
            skills[i] = new PetSkillView("Skill" + (i + 1), new Vector2((RW - 16 - 8) / 3, 56));
            r.Add(skills[i].root);
            skills[i].root.PlaceAt(Vector2.Zero, new Vector2(8 + i * ((RW - 16 - 8) / 3 + 4), 192), skills[i].root.Size);
            skills[i].desc.FontSize = 12;
            skills[i].desc.MinFontSize = 9;
            skills[i].root.SetActive(false);
        }
        condition = L.text(r, "Condition", 8, 254, RW - 16, 64, 16);
        (btnReward, txtRewardBtn) = L.button(r, "BtnReward", 8, 330, 200, 54);
        btnReward.Clicked += _ => clickRewardButton();
    }

    private void setCaptions()
    {
        panel.title.Text = DEF.getLLStr(TEXT_TITLE);
        txtRewardBtn.Text = DEF.getLLStr(TEXT_CLAIM);
        for (int n = 1; n <= Achievement.CONDITIONS; n++) btnFilters[n - 1].label.Text = Achievement.tabName(n);
    }
}
