/*
 * Builds the avatar panel and its question dialog in code, widget by widget, and stores in fields
 * the ones that are redrawn later. PopAvatarInfo.Build makes the panel first and then calls
 * PopAvatarInfoAskMsg.Build, so the question already has its owner. Several widgets share one
 * place on purpose: the redraw methods show one of them at a time, so a new state needs its widget
 * switched there too. Buttons take a target and a method name, and nameof keeps those names
 * checked when a handler is renamed.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Equipment;

public sealed partial class PopAvatarInfo
{
    /// <summary>Option-range rows: as many as an avatar's option table lists at most.</summary>
    public const int RangeRows = 6;

    /// <summary>The description button's face: the round button with the help mark, as the fight's help.</summary>
    public const string HelpFace = "btn_battle_help";

    /// <summary>
    /// The hidden panel over the lower left: on the left the icon with rank and magic mark, name,
    /// rank, the weapon classes, the fixed effect and the current options; on the right the option
    /// ranges with their captions; along the bottom the actions (equip or take off, set magic with
    /// its price, extract, the look and the magic-storage toggle); and its question dialog.
    /// </summary>
    internal static PopAvatarInfo Build(Transform parent, PopEquip hub, int depth)
    {
        // The component comes back with the frame that holds its widgets. Positions count from the
        // frame's centre, so at 620 by 330 x runs from -310 to 310 and y from -165 to 165; the
        // close button, 40 wide at 288, ends at 308.
        var (pop, frame) = PopEquip.InScreenPanel<PopAvatarInfo>(parent, depth, 620f, 330f, -325f, -190f);
        pop.cParent = hub;
        UiKit.IconButton(frame, "btn_close", "btn_close", 288f, 143f, 40f, pop, nameof(OnClickClose));

        UiKit.Sprite(frame, "spr_slot", "slot_account", -250f, 105f, 96f, 96f, 3);
        pop.spr_icon = UiKit.Sprite(frame, "spr_icon", "icon_equip", -250f, 105f, 78f, 78f, 4, SpriteDrawMode.Simple);
        var rank = PopEquip.RankFrames(frame, 92f, 5);
        // RankFrames is given a size but no position, so its root is moved onto the icon's centre
        // here.
        rank.LocalPosition = new Vector3(-250f, 105f, 0f);
        pop.tf_rank = rank;
        pop.spr_magic = UiKit.Sprite(frame, "spr_magic", "icon_star", -218f, 137f, 24f, 24f, 6, SpriteDrawMode.Simple);
        pop.txt_name = Left(frame, "txt_name", -190f, 133f, 250f, 30f, 22f);
        pop.txt_set = Left(frame, "txt_set", -190f, 104f, 190f, 24f, 16f);
        // The line has a fixed 190 by 24 box; longer text shrinks to fit instead of running into
        // the right column.
        pop.txt_set.Overflow = LabelOverflow.ShrinkContent;
        var pair = UiKit.Object(frame, "pairTypeObj", -175f, 74f);
        pop.pairTypeObj = pair;
        string[] classes = ["icon_sword_01", "icon_bow_01", "icon_staff_01"];
        for (int i = 0; i < classes.Length; i++)
        {
            // A step of 28 for icons 26 wide leaves a gap of 2.
            pop.pairTypeIcons[i] = UiKit.Sprite(pair.Transform, "pairTypeIcon" + i, classes[i], i * 28f, 0f, 26f, 26f, 4, SpriteDrawMode.Simple);
        }

        pop.lb_limitstat = Left(frame, "lb_limitstat", -300f, 42f, 110f, 24f, 17f);
        pop.lb_FixedEffectName = Left(frame, "lb_FixedEffectName", -190f, 42f, 190f, 24f, 17f);
        pop.lb_normal = Left(frame, "lb_normal", -300f, 12f, 290f, 24f, 17f);
        pop.optionAttr = PopEquip.OptionRows(frame, -300f, -14f, 290f, Color.White);
        // Scaling the parent shrinks the rows and the distances between them together, so they
        // need no positions of their own for the smaller size.
        pop.optionAttr.LocalScale = new Vector3(0.85f, 0.85f, 1f);

        pop.lb_RandOption_name = Left(frame, "lb_RandOption_name", 10f, 133f, 140f, 26f, 19f);
        UiKit.Sprite(frame, "spr_special", "icon_star", 20f, -60f, 18f, 18f, 4, SpriteDrawMode.Simple);
        pop.lb_special = Left(frame, "lb_special", 34f, -60f, 260f, 22f, 15f);
        var ranges = UiKit.Object(frame, "infoAttr", 10f, 105f).Transform;
        pop.infoAttr = ranges;
        for (int i = 0; i < RangeRows; i++)
        {
            // Rows go down by 26 from y 105, so the sixth sits at 105 - 130 = -25, clear of the
            // special line at -60. Only their parent is stored, which leaves the names Opt_0 to
            // Opt_5 or the child order to reach a row by.
            var row = UiKit.Object(ranges, "Opt_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), 0f, -i * 26f);
            Left(row.Transform, "txt_name", 0f, 0f, 200f, 24f, 17f);
            // The range ends clear of the panel's border, the help button's edge above it.
            var num = UiKit.Label(row.Transform, "txt_num", 222f, 0f, 90f, 24f, 17f, 4, Color.FromBytes(255, 210, 90, 255));
            // Right alignment lines the numbers up at one edge: 222 + 45 = 267 within the row, 277
            // in the frame.
            num.Alignment = HorizontalAlignment.Right;
            row.SetActive(false);
        }

        var magic = UiKit.Object(frame, "obj_magic", 200f, 133f);
        pop.obj_on_magic = UiKit.Sprite(magic.Transform, "obj_on_magic", "icon_star", 0f, 0f, 26f, 26f, 5, SpriteDrawMode.Simple).SceneObject;
        // The on and off marks are the same picture at the same spot, told apart by the grey tint
        // below; SetUIMagic shows one and hides the other.
        pop.obj_off_magic = UiKit.Sprite(magic.Transform, "obj_off_magic", "icon_star", 0f, 0f, 26f, 26f, 5, SpriteDrawMode.Simple).SceneObject;
        pop.obj_off_magic.GetComponent<SpriteWidget>()!.Color = Color.FromBytes(90, 90, 100, 255);
        // The order must follow the part codes, because SetUIMagic lights the mark whose index
        // equals the avatar's type. All four are stacked at one place.
        string[] marks = ["icon_ar_weapon", "icon_ar_sub", "icon_ar_helmet", "icon_ar_armor"];
        for (int i = 0; i < marks.Length; i++)
        {
            pop.texture_on_magicType[i] = UiKit.Sprite(magic.Transform, "texture_on_magicType" + i, marks[i], -32f, 0f, 28f, 28f, 5, SpriteDrawMode.Simple);
        }

        // The actions along the bottom, each face one of the four tinted outside main mode.
        pop.lb_btnequip = UiKit.TextButton(frame, "btnEquip", "btn_yellow", -235f, -128f, 130f, pop, nameof(OnClickEquip));
        // TextButton returns the label, so the button object itself is reached as the label's
        // parent. The same step is used for the other text buttons.
        pop.btnEquip = pop.lb_btnequip.Transform.Parent!.SceneObject;
        // Taking off lies exactly over equipping, same place and size, so just one of the two
        // buttons may be active at a time.
        pop.lb_btnunequip = UiKit.TextButton(frame, "btnUnEquip", "btn_grey", -235f, -128f, 130f, pop, nameof(OnClickUnEquip));
        pop.btnUnEquip = pop.lb_btnunequip.Transform.Parent!.SceneObject;
        pop.lb_btnsetmagic = UiKit.TextButton(frame, "btnSetMagic", "btn_yellow", -95f, -128f, 140f, pop, nameof(OnClickSetMagic));
        pop.btnSetMagic = pop.lb_btnsetmagic.Transform.Parent!.SceneObject;
        // The price above the button, on the panel's dark ground.
        var price = UiKit.Object(frame, "cost", -95f, -88f);
        UiKit.Sprite(price.Transform, "spr_cost", "icon_goods_oracle", -24f, 0f, 20f, 20f, 5, SpriteDrawMode.Simple);
        pop.txt_cost = UiKit.Label(price.Transform, "txt_cost", 14f, 0f, 60f, 20f, 16f, 5, Color.White);
        // As a child of the button, the sale mark is placed from the button's centre. The button
        // is 140 wide, so -58 is its left corner and the notice dot's 62 its right one, and the
        // two do not overlap.
        var sale = UiKit.Sprite(pop.btnSetMagic.Transform, "SaleIcon", "mark_red_dot", -58f, 22f, 44f, 24f, 6);
        pop.SaleIcon = sale.SceneObject;
        pop.txt_Sale = UiKit.Label(sale.Transform, "txt_Sale", 0f, 0f, 44f, 22f, 15f, 7, Color.White);
        pop.noti_magic = UiKit.Sprite(pop.btnSetMagic.Transform, "noti_magic", "mark_red_dot", 62f, 22f, 18f, 18f, 7, SpriteDrawMode.Simple).SceneObject;
        pop.lb_btnextract = UiKit.TextButton(frame, "btnExtract", "btn_grey", 50f, -128f, 130f, pop, nameof(OnClickExtract));
        pop.noti_extract = UiKit.Sprite(pop.lb_btnextract.Transform.Parent!, "noti_extract", "mark_red_dot", 56f, 22f, 18f, 18f, 7, SpriteDrawMode.Simple).SceneObject;
        var shape = UiKit.Button(frame, "btnShape", "slot_account", 150f, -128f, 52f, 52f, 4, pop, nameof(OnClickShape));
        pop.spr_shape_icon = UiKit.Sprite(shape.Transform, "spr_shape_icon", "icon_equip", 0f, 0f, 40f, 40f, 5, SpriteDrawMode.Simple);
        pop.spr_shape_eye = UiKit.Sprite(shape.Transform, "spr_shape_eye", "icon_check", 18f, -18f, 20f, 20f, 6, SpriteDrawMode.Simple);
        pop.lb_ShapeChange = UiKit.Label(shape.Transform, "lb_ShapeChange", 0f, 36f, 110f, 20f, 15f, 6, Color.White);
        pop.obj_shapeText = UiKit.Label(shape.Transform, "obj_shapeText", 0f, 52f, 200f, 20f, 14f, 6, Color.FromBytes(255, 210, 90, 255)).SceneObject;
        // obj_shapeText is kept as a scene object because it is switched on and off as a whole;
        // its label is fetched again to set the text.
        pop.obj_shapeText.GetComponent<Label>()!.Text = string.Empty;
        UIText.SetKey(pop.obj_shapeText.GetComponent<Label>(), "TXT_CHOOSE_LOOK"); // what to do while choosing
        pop.obj_shapeText.SetActive(false);
        var toggle = UiKit.Button(frame, "btnMagicInven", "btn_grey", 245f, -128f, 110f, 56f, 4, pop, nameof(OnClickMagic));
        pop.lb_magicInven = UiKit.Label(toggle.Transform, "lb_magicInven", 0f, 0f, 96f, 36f, 20f, 5);
        // Both arrows share one corner of the toggle; SetUIMagicInven shows the one that fits the
        // mode.
        pop.obj_magicOpened = UiKit.Sprite(toggle.Transform, "obj_magicOpened", "btn_arrow_right", 48f, 20f, 18f, 18f, 6, SpriteDrawMode.Simple).SceneObject;
        pop.obj_magicClosed = UiKit.Sprite(toggle.Transform, "obj_magicClosed", "btn_arrow_left", 48f, 20f, 18f, 18f, 6, SpriteDrawMode.Simple).SceneObject;
        // Index order, not screen order: taking off comes last although it lies over the equip
        // button at index 0. The faces are read from the finished button objects, so this has to
        // follow their creation.
        pop.spr_button[0] = pop.btnEquip.GetComponent<SpriteWidget>();
        pop.spr_button[1] = pop.btnSetMagic.GetComponent<SpriteWidget>();
        pop.spr_button[2] = pop.lb_btnextract.Transform.Parent!.SceneObject.GetComponent<SpriteWidget>();
        pop.spr_button[3] = pop.btnUnEquip.GetComponent<SpriteWidget>();

        // The set-magic effect: the part's magic picture swells and fades over the icon once a set lands.
        var effect = UiKit.Sprite(frame, "tweenSetMagic", MagicTexture(Account.E_EquipType.WEAPON), -250f, 105f, 60f, 60f, 7, SpriteDrawMode.Simple);
        UiKit.Burst(effect, 1f, 1.8f, SetMagicEffectSeconds);
        // Two fields hold the same widget: tweenSetMagic is what gets replayed,
        // texture_settingMagicType is what gets the new picture.
        pop.tweenSetMagic = effect.SceneObject;
        pop.texture_settingMagicType = effect;
        effect.SceneObject.SetActive(false);

        var help = UiKit.Button(frame, "btnInfoDesc", HelpFace, 245f, 133f, 34f, 34f, 4, pop, nameof(OnClickInfoDesc));
        // The offset opens the text to the lower left of the help button. Its centre lands at 245
        // - 130 = 115, so a width of 300 ends at 265; centred on the button it would reach 395,
        // past the frame's edge at 310. Depths 8 and 9 draw it over the range rows.
        var desc = UiKit.Object(help.Transform, "desc", -130f, -60f);
        UiKit.Sprite(desc.Transform, "Back", "pop_frame", 0f, 0f, 300f, 80f, 8).Color = UiKit.Paper;
        UIText.SetKey(UiKit.Label(desc.Transform, "lb_desc", 0f, 0f, 280f, 70f, 16f, 9), "#ui_equip_040");
        pop.desc = desc;
        desc.SetActive(false);

        // The question hangs under the panel's parent, not in its frame, and 40 depths higher, so
        // it covers the panel. It is built last because it takes the finished panel as owner.
        pop.cPopAskMsg = PopAvatarInfoAskMsg.Build(parent, pop, depth + 40);
        return pop;
    }

    private static Label Left(Transform t, string name, float x, float y, float w, float h, float size)
    {
        // Labels are placed by their centre, so half the width is added to make x the left edge: x
        // -190 with width 250 gives a centre of -65.
        var label = UiKit.Label(t, name, x + (w / 2f), y, w, h, size, 4, Color.White);
        label.Alignment = HorizontalAlignment.Left;
        return label;
    }
}

public sealed partial class PopAvatarInfoAskMsg
{
    /// <summary>The hidden question over a dimmed screen: title, subtitle, body, the price with its oracle mark, Yes and No.</summary>
    internal static PopAvatarInfoAskMsg Build(Transform parent, PopAvatarInfo owner, int depth)
    {
        // The question is a popup of its own, which lets CloseAsk close it while the panel stays
        // open.
        var top = UiKit.Object(parent, nameof(PopAvatarInfoAskMsg));
        UiKit.Popup(top, depth);
        var ask = top.AddComponent<PopAvatarInfoAskMsg>();
        ask.owner = owner;
        var (frame, title) = UiKit.Frame(top.Transform, 520f, 330f);
        ask.titleTxt = title;
        ask.subTitleTxt = UiKit.Label(frame, "subTitleTxt", 0f, 85f, 460f, 34f, 22f, 4);
        ask.bodyTxt = UiKit.Label(frame, "bodyTxt", 0f, 25f, 460f, 70f, 19f, 4);
        ask.bodyTxt.Overflow = LabelOverflow.ShrinkContent;
        var num = UiKit.Object(frame, "obj_num", 0f, -40f);
        // The oracle mark and the number share this parent so that they can be shown or hidden as
        // one; the rewrite question, for example, passes no number.
        ask.obj_num = num;
        UiKit.Sprite(num.Transform, "spr_oracle", "icon_goods_oracle", -40f, 0f, 30f, 30f, 4, SpriteDrawMode.Simple);
        ask.numTxt = UiKit.Label(num.Transform, "numTxt", 20f, 0f, 100f, 32f, 24f, 4);
        ask.lb_yes = UiKit.TextButton(frame, "btnYes", "btn_yellow", -110f, -120f, 180f, ask, nameof(OnClickYes));
        ask.lb_no = UiKit.TextButton(frame, "btnNo", "btn_grey", 110f, -120f, 180f, ask, nameof(OnClickNo));
        return ask;
    }
}
