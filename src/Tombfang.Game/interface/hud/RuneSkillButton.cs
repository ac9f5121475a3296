using System.Globalization;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Interface;

/// <summary>
/// The rune skill button: the worn rune's area effect round the player, then its own cooldown,
/// counted down in the HUD's 0.1 s tick. The button blinks while the skill is ready.
/// </summary>
public sealed class RuneSkillButton
{
    public const int RUNE_POISON = 801, RUNE_SPRINT = 802, RUNE_FROST = 803, RUNE_SUPER_FIRE = 804, RUNE_BLAST = 805, RUNE_CALM = 806;
    private static readonly Color Dimmed = new(1, 1, 1, 0.2f);

    private readonly UIManager ui;
    public readonly UiButton btnActorSkill = new("BtnActorSkill");
    public readonly UiText txtActorSkillCD = new("TxtActorSkillCD") { FontSize = 30, Alignment = TextAlignment.MiddleCenter, RaycastTarget = false };
    public FlashImage? flash;
    /// <summary>The worn rune, or none.</summary>
    public Rune? rune;
    private int shownLeft = int.MinValue;

    public RuneSkillButton(UIManager ui)
    {
        this.ui = ui;
        txtActorSkillCD.Stretch();
        txtActorSkillCD.Color = Color.White;
        btnActorSkill.Add(txtActorSkillCD);
        btnActorSkill.Clicked += _ => castSkill();
        btnActorSkill.SetActive(false);
    }

    /// <summary>The blinker is a component, so it waits for the HUD's object.</summary>
    public void attach(GameObject owner)
    {
        if (flash != null) return;
        flash = owner.AddComponent<FlashImage>();
        flash.img = btnActorSkill;
        flash.Enabled = false;
    }

    private float cooldown => (rune?.p0 ?? 0) * (Root.actor?.m_rune_cd_reduce ?? 1);

    /// <summary>Takes the first worn rune and restarts its full cooldown, dimmed; with none the button hides.</summary>
    public void checkRune()
    {
        rune = StoreManager.bagInfo.runeList.Find(r => r.eqp);
        if (rune == null)
        {
            btnActorSkill.SetActive(false);
            return;
        }
        ui.skillDelay = cooldown;
        btnActorSkill.SpritePath = "image/icon/item/" + rune.id.ToString(CultureInfo.InvariantCulture);
        btnActorSkill.Color = Dimmed;
        btnActorSkill.SetActive(true);
        setBlink(false);
        shownLeft = int.MinValue;
    }

    private void setBlink(bool on)
    {
        if (flash == null) return;
        flash.Enabled = on;
        if (!on) flash.reset();
        btnActorSkill.Alpha = on ? 1 : Dimmed.A;
    }

    /// <summary>One 0.1 s step of the cooldown.</summary>
    public void updateRune()
    {
        if (rune == null || ui.skillDelay <= 0) return;
        ui.skillDelay -= 0.1f;
        if (ui.skillDelay <= 0)
        {
            txtActorSkillCD.SetActive(false);
            btnActorSkill.Color = Color.White;
            setBlink(true);
            return;
        }
        txtActorSkillCD.SetActive(true);
        int left = (int)Math.Ceiling(ui.skillDelay);
        if (left == shownLeft) return;
        shownLeft = left;
        txtActorSkillCD.Text = left.ToString(CultureInfo.InvariantCulture);
    }

    public void castSkill()
    {
        if (ui.skillDelay > 0 || rune == null || Root.actor is not { } actor) return;
        SoundManager.inst?.play(actor.GameObject, SoundManager.SOUND_ACTOR_SKILL);
        ui.skillDelay = cooldown;
        float e = (float)rune.eft * 0.01f, t = (float)rune.endure;
        var scene = SceneManager.inst;
        switch (rune.id)
        {
            case RUNE_POISON:
                scene?.playRangPosion(actor.GameObject);
                scene?.rangePosion(t, e);
                break;
            case RUNE_SPRINT:
                actor.setupSpeedPct(e, t);
                break;
            case RUNE_FROST:
                scene?.playRangSnow(actor.GameObject);
                scene?.rangeIce(t, 1 - e);
                break;
            case RUNE_SUPER_FIRE:
                actor.setSuperFire(e, t);
                break;
            case RUNE_BLAST:
                scene?.playFlame(actor.GameObject);
                // Only the blast's own hits catch fire from it, so the burn is set round the one call.
                ui.tempFire = (int)t;
                scene?.attrangeTargetPctByActor(actor.Transform.Position, e, DEF.random(4, 6) * (rune.num + 1), 15, 1);
                ui.tempFire = 0;
                break;
            case RUNE_CALM:
                scene?.clearTheat(1 - e);
                break;
        }
        checkRune();
    }
}
