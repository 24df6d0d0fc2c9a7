using Engine.Scene;
using Engine.UI;
using Game.Net;
using Game.Net.Records;
using Game.UI;

namespace Game.Startup;

/// <summary>Creates a character in an empty slot, names an unnamed one, or sets the sex of one without; it borrows the chosen slot's portrait while open.</summary>
public sealed partial class PopAddCharacter : PopCharacterSub
{
    public const string Kingdom = "griffon";
    /// <summary>The name's colour in the question: a deep amber that reads on the dialog's light paper.</summary>
    public const string NameColor = "[8A4B00FF]";

    /// <summary>The picture of the name question.</summary>
    public const string CheckIcon = "ava_icon_14";

    public LoginSlotType cType;
    public TextInput? input_name;
    public string heroname = string.Empty;
    public string choice_sex = "m";
    public Label? lb_Desc;
    public Label? lb_Btn_Yes;
    public Label? lb_Btn_No;
    public SceneObject? obj_tex_male;
    public SceneObject? obj_tex_female;

    /// <summary>The portrait under <see cref="cHeroPos"/>, if one was handed over.</summary>
    public SceneObject? cHeroAni;

    protected override void OnEnable()
    {
        PopStack.Push(this);
        closeCallBack = CloseCallback;
        if (input_name is not null)
        {
            input_name.Placeholder = UIText.Get("#ui_heroinfo_015");
        }

        UIText.SetKey(lb_Btn_Yes, "TXT_CHAR_ADD");
        UIText.SetKey(lb_Btn_No, "#ui_guild_074");
    }

    protected override void OnDisable()
    {
        if (HeldHero() is { } hero)
        {
            cParent?.cChoice_slot?.SetHero(hero);
        }

        cHeroAni = null;
    }

    public void OpenUI(PopInput parent, LoginSlotType type)
    {
        SceneObject.SetActive(true);
        cParent = parent;
        cType = type;
        input_name?.SceneObject.SetActive(type != LoginSlotType.NOSEX);
        if (input_name is not null)
        {
            input_name.Value = string.Empty; // the name typed for another hero is not this one's
        }
    }

    public void SetHero(SceneObject? heroplay)
    {
        if (HoldHero(heroplay))
        {
            cHeroAni = heroplay;
        }

        ChooseSex("m");
    }

    public void SetDesc(string desc) => UIText.Set(lb_Desc, desc);

    public void OnClickMale() => ChooseSex("m");

    public void ONClickFemale() => ChooseSex("f");

    private void ChooseSex(string sex)
    {
        choice_sex = sex;
        obj_tex_male?.SetActive(sex == "m");
        obj_tex_female?.SetActive(sex == "f");
        SlotAccountInfo.WearBaseLook(cHeroAni, sex);
    }

    /// <summary>
    /// The confirm button. The name is the field's own value, never the placeholder it shows while
    /// empty, so an untouched field fails the rules instead of sending the hint as a name.
    /// </summary>
    public void OpenPopCheck()
    {
        if (GX.gd.IsConnecting())
        {
            return;
        }

        heroname = input_name?.Value ?? string.Empty;
        if (cType == LoginSlotType.NOSEX)
        {
            CloseCallback();
            CallNoSex();
            return;
        }

        if (!GX.gd.IsRightLettersAndShowMessageWithMaxLength(cParent?.Title?.cLineMsg ?? (Game.Data.ILineMsg?)GX.gd.GetLineMsg(), heroname))
        {
            return;
        }

        Action yes = cType == LoginSlotType.NODATA ? CallNewAccount : CallNoName;
        cParent?.OpenCheck(NameQuestion(heroname), CheckIcon, 75, 75, yes);
    }

    /// <summary>"Use the name …?" with the name in its colour on a line of its own.</summary>
    public static string NameQuestion(string name) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, UIText.Get("TXT_CHECK_DESC"), NameColor + Engine.UI.Text.Markup.Escape(name) + "[-]\n");

    // A second "Yes" while the first request is in flight must not make a second hero.
    public void CallNewAccount()
    {
        if (GX.gd.IsConnecting())
        {
            return;
        }

        BHRecvManager.Instance.callback_account_create_account = account_create;
        ZIRizoVozoror.Instance.BHAccountCreateAccount(heroname, choice_sex);
    }

    public void account_create(T_WEB_ACCOUNT_CREATE_ACCOUNT _)
    {
        AskList(GetAccountList);
        LogoScene.Managers.SendAttributionEvent("af_character_create");
    }

    public void CallNoName()
    {
        if (GX.gd.IsConnecting())
        {
            return;
        }

        BHRecvManager.Instance.callback_account_create_hero_name = CallChangeName;
        ZIRizoVozoror.Instance.BHAccountCreateHeroName(heroname, choice_sex);
    }

    public void CallChangeName(T_WEB_ACCOUNT_CREATE_HERO_NAME _)
    {
        AskList(GetAccountList);
    }

    public void CallNoSex()
    {
        BHRecvManager.Instance.callback_account_create_hero_name = CallSexChoice;
        ZIRizoVozoror.Instance.BHAccountCreateHeroName("~", choice_sex);
    }

    public void CallSexChoice(T_WEB_ACCOUNT_CREATE_HERO_NAME _)
    {
        AskList(GetAccountListNoSex);
    }

    public override void GetAccountList(T_WEB_ACCOUNT_GET_ACCOUNT_LIST rdata)
    {
        base.GetAccountList(rdata);

        // The hero just made is the one chosen, so "Start" goes on without another click on its slot.
        if (cParent?.cChoice_slot is { Data: { } made } chosen)
        {
            GX.pd.ChoiceCharacters = made;
            chosen.SetSelect();
        }

        cParent?.cChoice_slot?.PlayAttack();
        if (rdata.tbl_global_user_account_info_list is { Length: > 0 } rows && rows[^1] is { } last)
        {
            cParent?.ShowSpawnEffect(last.user_index);
        }
    }

    public void GetAccountListNoSex(T_WEB_ACCOUNT_GET_ACCOUNT_LIST rdata) => base.GetAccountList(rdata);
}
