using Engine.Rendering;
using Engine.Scene;
using Game.UI;

namespace Game.Shop.RandomBox;

public sealed partial class PopOpenRandomBox
{
    /// <summary>The presentation's sheet over the lobby: opaque.</summary>
    public static readonly Color Sheet = new(0.04f, 0.04f, 0.07f, 1f);

    /// <summary>The hidden presentation over the dim: the eleven cards, the bonus counter, open-all, close and re-buy.</summary>
    internal static PopOpenRandomBox Build(Transform parent, int depth)
    {
        var top = UiKit.Popup(UiKit.Object(parent, nameof(PopOpenRandomBox)), depth);

        // The presentation is a stage of its own: its sheet hides the lobby's sky, whose clouds would
        // else show through a popup's dim as grey blobs behind the cards.
        top.Transform.Find("Dim")!.SceneObject.GetComponent<Engine.UI.SpriteWidget>()!.Color = Sheet;
        var pop = top.AddComponent<PopOpenRandomBox>();
        pop.tr_Boxs = UiKit.Object(top.Transform, "tr_Boxs", 0f, 20f).Transform;
        for (int i = 0; i < const_max_box_count; i++)
        {
            var card = SlotOpenRandomBoxItem.Build(pop.tr_Boxs, "SlotOpenRandomBoxItem" + i, 1);
            card.SetAction_ShowBonus(pop.ShowBonus);
            card.SetAction_OpenEquipInfo(pop.OpenItemInfo);
            card.SetAction_OpenFriendInfo(pop.OpenFriendInfo);
            pop.cards.Add(card);
        }

        pop.spr_bonus = UiKit.Sprite(top.Transform, "spr_bonus", string.Empty, 480f, 300f, 44f, 44f, 6, SpriteDrawMode.Simple);
        pop.lb_bonuscount = UiKit.Outlined(UiKit.Label(top.Transform, "lb_bonuscount", 560f, 300f, 110f, 36f, 24f, 6, Color.White));
        pop.particle_bonus_goal = Glow(top.Transform, "particle_bonus_goal", 480f, 300f, 110f, new Color(1f, 0.9f, 0.4f, 0.8f));
        pop.particle_bonusEff = Glow(top.Transform, "particle_bonusEff", 0f, 0f, 90f, new Color(1f, 1f, 1f, 0.7f));
        pop.cClickFriendPop = Game.Companions.ReforgeFriendView.Build(top.Transform, "cClickFriendPop", 0f, 20f, 20, null, null, out var friendTitle, out _);
        UIText.SetKey(friendTitle, "#ui_dungeon_004");
        UIText.SetKey(pop.cClickFriendPop.lb_language_ok, "TXT_OK");
        pop.cClickFriendPop.SceneObject.SetActive(false);
        var buttons = top.Transform;
        pop.lb_openall = UiKit.TextButton(buttons, "obj_OpenAll_btn", "btn_yellow", 0f, -310f, 240f, pop, nameof(OnClick_Skip));
        pop.obj_OpenAll_btn = pop.lb_openall.Transform.Parent!.SceneObject;
        pop.lb_ok = UiKit.TextButton(buttons, "obj_Close_btn", "btn_yes", -140f, -310f, 240f, pop, nameof(OnClick_Ok));
        pop.obj_Close_btn = pop.lb_ok.Transform.Parent!.SceneObject;
        pop.lb_rebuy = UiKit.TextButton(buttons, "obj_Re_BuyRandomBox", "btn_yellow", 140f, -310f, 240f, pop, nameof(OnClick_ReBuy));
        pop.obj_Re_BuyRandomBox = pop.lb_rebuy.Transform.Parent!.SceneObject;
        return pop;
    }

    // A stand-in effect: a tinted glow, shown while it plays.
    private static SceneObject Glow(Transform parent, string name, float x, float y, float size, Color tint)
    {
        var glow = UiKit.Sprite(parent, name, "fx_spawn", x, y, size, size, 7, SpriteDrawMode.Simple);
        glow.Color = tint;
        glow.SceneObject.SetActive(false);
        return glow.SceneObject;
    }
}
