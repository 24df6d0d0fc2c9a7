using System.Globalization;
using Engine.Audio;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Items;

/// <summary>The notice of an opened alchemy sub-slot; its button goes on with the next VIP opening.</summary>
public sealed partial class PopAlchemyOpenSlotResult : PopSubBase
{
    public string? sprite_name;
    public int alchemy_sub_id;
    public PopAlchemy? cParent;
    public PopAnimCtrl? anim;
    public AudioClip? snd_open;
    public SpriteWidget? spr_icon;
    public Label? lb_name, lb_desc, lb_ok;

    public void OpenUI(string? sprite_name, int alchemy_sub_id, PopAlchemy parent)
    {
        SceneObject.SetActive(true);
        this.sprite_name = sprite_name;
        this.alchemy_sub_id = alchemy_sub_id;
        cParent = parent;
        UiKit.SetSprite(spr_icon, sprite_name);
        string number = (alchemy_sub_id + 1).ToString(CultureInfo.InvariantCulture);
        UIText.Set(lb_name, string.Format(CultureInfo.InvariantCulture, UIText.Get("TXT_ALCHEMYOPENSLOT"), number));
        UIText.Set(lb_desc, string.Format(CultureInfo.InvariantCulture, UIText.Get("TXT_ALCHEMYOPENSLOT2"), number));
        UIText.SetKey(lb_ok, "TXT_OK");
        if (snd_open is not null && GX.pd.sfxVolume > 0f)
        {
            GX.pd.PlaySound(snd_open);
        }

        anim?.Open();
    }

    // Closed before the next opening goes, so a reply that comes at once reopens it rather than being closed with it.
    public void OnClickClose()
    {
        PopStack.CloseAt(this);
        cParent?.AutoVipOpen();
    }
}
