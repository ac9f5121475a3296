using System.Globalization;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;

namespace Tombfang.Game.Interface;

/// <summary>The HUD's readouts of the player: money, level, life, experience and the damage flash.</summary>
public sealed partial class UIManager
{
    public const float FLASH_STEP = 0.05f, FLASH_TOP = 0.4f;

    // Money, level, life and experience.
    public UiText txtDiamond { get; } = new("TxtDiamond");
    public UiText txtCoin { get; } = new("TxtCoin");
    public UiText txtLevel { get; } = new("TxtLevel");
    public UiText txtHp { get; } = new("TxtHp");
    public UiText txtExp { get; } = new("TxtExp");
    public UiSlider hpSlider { get; } = new("HpSlider");
    public UiSlider expSlider { get; } = new("ExpSlider");
    /// <summary>The life bar's fill, tinted green while poisoned.</summary>
    public UiImage blood { get; } = new("Blood");
    public UiText txtPlace { get; } = new("TxtPlace");

    // Damage flash.
    public UiImage aidaMask { get; } = new("AidaMask");
    public bool showMask, flashUp;
    public float alpha;

    // The life readout as refHp last drew it.
    private float shownHp = float.NaN, shownMaxHp = float.NaN;

    /// <summary>Redraws money, level, life (rounded up) and experience; the money event's listener.</summary>
    public void refUserInfo(object? note = null)
    {
        var info = StoreManager.actorInfo;
        // Written as figures: money changes with every coin picked up in a fight.
        showWhole(txtDiamond, info.diamond);
        showWhole(txtCoin, info.coin);
        showWhole(txtLevel, info.level, "LV.");
        var actor = Root.actor;
        if (actor != null)
        {
            showWhole(txtHp, MathF.Ceiling(actor.hp), tail: roundedUpLife.of(MathF.Ceiling(actor.maxHp)));
            hpSlider.Value = fraction(actor.hp, actor.maxHp);
            // Drawn rounded up: the next hit must draw its cut values whatever they are.
            shownHp = shownMaxHp = float.NaN;
        }
        int need = actor?.ml?.exp ?? 0;
        showWhole(txtExp, Math.Truncate(info.exp), tail: expTail.of(need));
        expSlider.Value = fraction((float)info.exp, need);
    }

    /// <summary>Redraws life cut toward zero (a money change then shows it rounded up).</summary>
    public void refHp()
    {
        var actor = Root.actor;
        if (actor == null) return;
        hpSlider.Value = fraction(actor.hp, actor.maxHp);
        float hp = MathF.Truncate(actor.hp), max = MathF.Truncate(actor.maxHp);
        // Life steal heals on every landed shot, mostly at full life: an unchanged readout builds no new text.
        if (hp == shownHp && max == shownMaxHp) return;
        shownHp = hp;
        shownMaxHp = max;
        showWhole(txtHp, hp, tail: cutLife.of(max));
    }

    // The "/max" tails of the readouts, kept while their maximum stays.
    private readonly MaxTail roundedUpLife = new(), cutLife = new(), expTail = new();

    /// <summary>The place name, red for danger 2, green for 1.</summary>
    public void sceneChangeName(string name, int danger)
    {
        txtPlace.Color = danger == 2 ? new Color(1, 0, 0) : danger == 1 ? new Color(0, 1, 0) : Color.White;
        txtPlace.Text = name;
    }

    /// <summary>The player is hit: a red flash, unless one is running already.</summary>
    public void onHit()
    {
        if (showMask) return;
        alpha = FLASH_STEP;
        aidaMask.Alpha = alpha;
        aidaMask.SetActive(true);
        flashUp = true;
        showMask = true;
    }

    private void stepFlash()
    {
        if (!showMask) return;
        if (flashUp)
        {
            alpha += FLASH_STEP;
            aidaMask.Alpha = alpha;
            if (alpha >= FLASH_TOP) flashUp = false;
            return;
        }
        alpha -= FLASH_STEP;
        aidaMask.Alpha = alpha;
        if (alpha > FLASH_STEP) return;
        showMask = false;
        aidaMask.SetActive(false);
    }

    public void onPosion() => blood.Color = new Color(0, 1, 0);
    public void onPosionEnd() => blood.Color = new Color(1, 0, 0);

    /// <summary>The 0.1 s HUD tick: cooldown ring, cure, radar, rune, damage flash, pet heads.</summary>
    partial void onFixedUpdate()
    {
        stepAimCD();
        HudTickParts.cure();
        HudTickParts.radar();
        HudTickParts.rune();
        stepFlash();
        HudTickParts.petHeads();
    }

    private static float fraction(float part, float whole) => whole > 0 ? part / whole : 0;

    private static string whole(double v) => v.ToString(WHOLE, CultureInfo.InvariantCulture);

    /// <summary>How the HUD writes its numbers: whole, rounded.</summary>
    private const string WHOLE = "0";

    /// <summary>
    /// A readout's number written whole into its text, without a new string. Adding zero turns a negative zero
    /// (life cut down to "-0") into the 0 a player expects.
    /// </summary>
    private static void showWhole(UiText text, double value, string label = "", string tail = "") =>
        text.SetNumber(value + 0.0, label, tail, WHOLE);

    /// <summary>The "/max" of a "value/max" readout, made again only when the maximum changes.</summary>
    private sealed class MaxTail
    {
        private double max = double.NaN;
        private string text = "";

        public string of(double value)
        {
            if (!value.Equals(max))
            {
                max = value;
                text = "/" + whole(value + 0.0);
            }
            return text;
        }
    }
}
