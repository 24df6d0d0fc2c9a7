using System.Globalization;
using Engine.UI;
using Game.Data.Tables;
using Game.UI;

namespace Game.Companions;

/// <summary>The skill screen's confirm popup for opening a skill at once for its price; it stays up until the reply.</summary>
public sealed partial class PopOpenSkill : PopSubBase
{
    public PopAnimCtrl? anim;
    public SpriteWidget? spr_icon, spr_cost;
    public Label? lb_name, lb_cost, lb_title, lb_desc, lb_yes, lb_close;

    /// <summary>The skill offered.</summary>
    public HeroSkillDB? skillDB;

    public Action<HeroSkillDB>? onClickYes;

    protected override void OnEnable()
    {
        UIText.SetKey(lb_title, "#ui_skill_002");
        UIText.SetKey(lb_desc, "#ui_skill_004");
        UIText.SetKey(lb_yes, "#ui_common_001");
        UIText.SetKey(lb_close, "#ui_common_002");
        base.OnEnable();
        anim?.Open();
        closeCallBack = CloseCallback;
    }

    public void OpenInstant(HeroSkillDB db, Action<HeroSkillDB> yes)
    {
        SceneObject.SetActive(true);
        UiKit.SetSprite(spr_icon, db.icon_id);
        UiKit.SetSprite(spr_cost, GX.gd.GetConvertNameDB_sprite_name(db.instant_cost_type));
        UIText.Set(lb_name, UIText.Get(db.skill_name));
        UIText.Set(lb_cost, string.Format(CultureInfo.InvariantCulture, "{0:N0}", db.instant_cost_value));
        skillDB = db;
        onClickYes = yes;
    }

    /// <summary>Runs the screen's open with the skill; the popup waits for the reply.</summary>
    public void OnClickYes()
    {
        if (GX.gd.IsConnecting() || skillDB is null)
        {
            return;
        }

        onClickYes?.Invoke(skillDB);
    }

    /// <summary>The close control and the back key.</summary>
    public void OnClickNo() => PopStack.Close();

    public void CloseCallback()
    {
        closeCallBack = null;
        PopStack.CloseAnimated(this, anim);
    }
}
