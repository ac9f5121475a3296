using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Rendering;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;

namespace Tombfang.Game.Interface;

/// <summary>
/// One floating combat text of the pool: it grows, shrinks and holds while it rises over the world point
/// it belongs to, then frees itself for the next number.
/// </summary>
public sealed class LoseBlood
{
    public const int PLAIN = 0, CRIT = 1, MISS = 2, HEAD = 3, HEAD_CRIT = 4, FATAL = 5, SLOWED = 6, WEAKENED = 7;
    public const int DAMAGE_OVER_TIME = 98, HEALING = 99;
    public const int STATE_GROW = 0, STATE_SHRINK = 1, STATE_HOLD = 2;
    public const int GROW_FRAMES = 8, SHRINK_FRAMES = 6;
    public const float START_RISE = 30, MIN_DEPTH = 0.1f;

    public readonly UiText txtBlood;
    public bool onShow;
    public int sizeSpd;
    public float upSpd = 1;
    public int eft;
    public int lop;
    public int state;
    public int ll = 10;
    public Vector3 opos;
    public float dy;

    private const string CRIT_LABEL = "Crit ", HEAD_LABEL = "Head ", HEAD_CRIT_LABEL = "Head Crit ", FATAL_LABEL = "Fatal ";

    public LoseBlood(UiText text)
    {
        txtBlood = text;
        txtBlood.Alignment = TextAlignment.MiddleCenter;
        txtBlood.Wrap = false;
        txtBlood.Size = new Vector2(240, 48);
        txtBlood.SetActive(false);
    }

    /// <summary>Starts showing a number of the kind (the value is ignored by the labels) at the point.</summary>
    public void setEft(int id, int value, Vector3 pos, bool isDeath)
    {
        opos = pos;
        eft = id;
        lop = 0;
        onShow = true;
        dy = START_RISE;
        sizeSpd = 1;
        upSpd = 1.5f;
        state = STATE_GROW;
        txtBlood.WorldPosition = pos;
        txtBlood.AnchoredPosition = new Vector2(0, -dy);

        switch (id)
        {
            case PLAIN: number(value, "", Color.Red, 20, 1); break;
            case CRIT: number(value, CRIT_LABEL, Color.Red, 25, 2); break;
            case MISS: look("Miss", Color.Red, 20, 1); break;
            case HEAD: number(value, HEAD_LABEL, Color.Red, 25, 1); break;
            case HEAD_CRIT: number(value, HEAD_CRIT_LABEL, Color.Red, 30, 2); break;
            case FATAL: number(value, FATAL_LABEL, Color.Yellow, 30, 2); break;
            case SLOWED: look("Speed Rdeuced", Color.Yellow, 30, 2); break;
            case WEAKENED: look("Attack Rdeuced", Color.Yellow, 30, 2); break;
            case DAMAGE_OVER_TIME: number(value, "", DEF.COLOR_PURPLE, 20, 1); break;
            case HEALING: number(value, "", Color.Green, 20, 1); break;
        }
        if (isDeath) txtBlood.Color = Color.Grey;

        ll = 14;
        if (id is CRIT or HEAD_CRIT or FATAL or SLOWED or WEAKENED)
        {
            ll = 18;
            upSpd = 0.5f;
        }
        txtBlood.SetActive(true);
    }

    /// <summary>A number after its label, written into the text without a new string: hits come many a second.</summary>
    private void number(int value, string label, Color colour, int font, int spd)
    {
        txtBlood.SetNumber(value, label);
        style(colour, font, spd);
    }

    private void look(string text, Color colour, int font, int spd)
    {
        txtBlood.Text = text;
        style(colour, font, spd);
    }

    private void style(Color colour, int font, int spd)
    {
        txtBlood.Color = colour;
        txtBlood.FontSize = font;
        sizeSpd = spd;
    }

    /// <summary>One frame: rise, follow the point, and step the growth; a point behind the camera ends it.</summary>
    public void update(Camera? cam)
    {
        dy += upSpd;
        if (cam != null && cam.WorldToScreen(opos).Depth <= MIN_DEPTH)
        {
            end();
            return;
        }
        // The canvas is y-down: rising is a smaller y above the point's own place.
        txtBlood.WorldPosition = opos;
        txtBlood.AnchoredPosition = new Vector2(0, -dy);
        switch (state)
        {
            case STATE_GROW:
                lop++;
                txtBlood.FontSize += sizeSpd;
                if (lop > GROW_FRAMES) next(STATE_SHRINK);
                break;
            case STATE_SHRINK:
                lop++;
                txtBlood.FontSize -= sizeSpd;
                if (lop > SHRINK_FRAMES) next(STATE_HOLD);
                break;
            case STATE_HOLD:
                lop++;
                if (lop > ll) end();
                break;
        }
    }

    private void next(int s)
    {
        lop = 0;
        state = s;
    }

    private void end()
    {
        onShow = false;
        txtBlood.SetActive(false);
    }
}
