using System.Globalization;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;

namespace Tombfang.Game.Progression;

public sealed partial class TalentPanelView
{
    /// <summary>The chosen node's name, text and points; the learn button while it can take a point, and the
    /// points its tree still needs.</summary>
    public void showTalentDesc(ModelTalent row, bool canLearn, bool showCondition)
    {
        curModel = row;
        txtName.Text = row.name;
        txtDesc.Text = row.desc;
        imgDetail.SpritePath = "image/icon/talent/" + row.id.ToString(CultureInfo.InvariantCulture);
        int points = StoreManager.getOneTalentPoint(row.id);
        btnLearn.SetActive(canLearn && points < row.max);
        numDesc.SetActive(canLearn);
        numDesc.Text = points.ToString(CultureInfo.InvariantCulture) + "/" + row.max.ToString(CultureInfo.InvariantCulture);
        numDesc.Color = points < row.max ? Color.White : DEF.COLOR_GREEN;
        txtLearnCondition.Text = "";
        bool needs = showCondition && row.needPoint > 0;
        if (needs) txtLearnCondition.Text = TalentTexts.condition(row.type, row.needPoint);
        txtLearnCondition.SetActive(needs);
        descBg.SetActive(true);
    }

    public void hideTalentDesc() => descBg.SetActive(false);

    /// <summary>Every element of the detail area the player can read now.</summary>
    public IEnumerable<UiElement> detailParts => new UiElement[] { txtName, txtDesc, numDesc, txtLearnCondition, btnLearn };
}
