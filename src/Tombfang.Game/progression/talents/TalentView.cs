using System.Globalization;
using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using L = Tombfang.Game.Progression.GunBagLayout;

namespace Tombfang.Game.Progression;

/// <summary>One node of a talent tree: its picture, its points out of its maximum while it can be learnt,
/// and the lines to its parents, drawn once when it is first made.</summary>
public sealed class TalentView
{
    public ModelTalent model = null!;
    public readonly UiButton root;
    public readonly UiImage icon;
    public readonly UiText txtCount;
    public bool canLearn, showCondition;
    public int treelayer, totalPoint;
    /// <summary>Its place in the tree (x right, y up, as <see cref="TalentPanelView.getTalentPos"/> gives it).</summary>
    public Vector2 pos;
    public bool _reload;
    private readonly TalentPanelView owner;

    public TalentView(TalentPanelView owner, UiElement parent)
    {
        this.owner = owner;
        root = parent.Add(new UiButton("Talent") { Color = new Color(0.2f, 0.18f, 0.15f, 1f) });
        icon = L.image(root, "Icon", 3, 3, TalentLayout.NODE - 6, TalentLayout.NODE - 6);
        txtCount = L.text(root, "TxtCount", 0, TalentLayout.NODE - 18, TalentLayout.NODE - 2, 18, 13, TextAlignment.LowerRight);
        root.Clicked += _ => onClick();
    }

    public void setModel(ModelTalent row, int layer, int treePoints, Vector2 at)
    {
        model = row;
        pos = at;
        treelayer = layer;
        totalPoint = treePoints;
        showCondition = treePoints < row.needPoint;
        canLearn = TalentRules.canLearn(row, layer, treePoints);
        root.PlaceAt(Vector2.Zero, TalentLayout.toCanvas(at) - new Vector2(TalentLayout.NODE / 2), new Vector2(TalentLayout.NODE));
        icon.SpritePath = "image/icon/talent/" + row.id.ToString(CultureInfo.InvariantCulture);
        if (canLearn)
        {
            int points = StoreManager.getOneTalentPoint(row.id);
            txtCount.Text = points.ToString(CultureInfo.InvariantCulture) + "/" + row.max.ToString(CultureInfo.InvariantCulture);
            txtCount.Color = points < row.max ? Color.White : DEF.COLOR_GREEN;
            icon.Alpha = 1f;
        }
        else
        {
            txtCount.Text = "";
            icon.Alpha = 0.2f;
        }
        if (_reload) return;
        foreach (int father in DEF.stringToList(row.father))
            drawLine(at, owner.getTalentPos(father, row.type));
    }

    public void onClick()
    {
        SoundManager.playButton();
        owner.showTalentDesc(model, canLearn, showCondition);
    }

    /// <summary>Draws the node again with its tree's new points; its lines stay.</summary>
    public void reload(int treePoints)
    {
        _reload = true;
        setModel(model, treelayer, treePoints, pos);
        if (owner.curModel == model) owner.showTalentDesc(model, canLearn, showCondition);
    }

    /// <summary>A line under the nodes from this node's centre to its parent's.</summary>
    public void drawLine(Vector2 from, Vector2 to)
    {
        Vector2 a = TalentLayout.toCanvas(from), b = TalentLayout.toCanvas(to);
        var line = owner.linePref();
        float length = Math.Max(0, Vector2.Distance(a, b) - TalentLayout.NODE);
        line.AnchorMin = line.AnchorMax = Vector2.Zero;
        line.Pivot = new Vector2(0.5f, 0.5f);
        line.AnchoredPosition = (a + b) / 2;
        line.Size = new Vector2(length, 6);
        line.Rotation = DEF.radiouToAngle(MathF.Atan2(b.Y - a.Y, b.X - a.X));
        line.SetSiblingIndex(0);
    }
}
