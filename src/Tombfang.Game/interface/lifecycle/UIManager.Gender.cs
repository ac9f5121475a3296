using Tombfang.Engine.UI;
using Tombfang.Game.Core;

namespace Tombfang.Game.Interface;

/// <summary>The player's gender: the portrait, the hands, and the choice panel.</summary>
public sealed partial class UIManager
{
    public const int GENDER_FEMALE = 0, GENDER_MALE = 1, GENDER_FEMALE2 = 2;
    /// <summary>The second female form opens above this level.</summary>
    public const int FEMALE2_LOCK_LEVEL = 14;

    public UiElement genderPanel { get; } = new("GenderPanel");
    public UiButton btnGenderMale { get; } = new("BtnGenderMale");
    public UiButton btnGenderFemale { get; } = new("BtnGenderFemale");
    public UiButton btnGenderFemale2 { get; } = new("BtnGenderFemale2");
    /// <summary>The lock note on the third choice.</summary>
    public UiText r2lockTxt { get; } = new("R2LockTxt");

    /// <summary>The role panel's title: "Huntress" for either female form, "Hunter" for the male.</summary>
    public static int roleTextId() => StoreManager.actorInfo.gender is GENDER_FEMALE or GENDER_FEMALE2 ? 10060 : 10061;

    public void loadGender()
    {
        Root.actor?.loadGender();
        string role = DEF.getLLStr(roleTextId());
        if (role.Length > 0) actorMenu.title.Text = role;
        headIcon.SpritePath = StoreManager.actorInfo.gender switch
        {
            GENDER_FEMALE => "image/icon/head/99",
            GENDER_FEMALE2 => "image/icon/head/97",
            _ => "image/icon/head/0",
        };
    }

    public void showGender()
    {
        if (StoreManager.actorInfo.level > FEMALE2_LOCK_LEVEL) r2lockTxt.SetActive(false);
        genderPanel.SetActive(true);
    }

    public void selectGenderMale() => selectGender(GENDER_MALE);
    public void selectGenderFemale() => selectGender(GENDER_FEMALE);

    /// <summary>Locked up to level 14: then not even a sound.</summary>
    public void selectGenderFemale2()
    {
        if (StoreManager.actorInfo.level <= FEMALE2_LOCK_LEVEL) return;
        selectGender(GENDER_FEMALE2);
    }

    private void selectGender(int gender)
    {
        SoundManager.playSuccess();
        StoreManager.actorInfo.gender = gender;
        loadGender();
        genderPanel.SetActive(false);
        StoreManager.save();
        AnalyticsSeam.sink.log("selectGender_" + gender);
        Root.actor?.loadProperty();
        Root.loadPetProp();
    }
}
