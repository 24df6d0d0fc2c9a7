using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Guild;

public sealed partial class GuildMemberListSlot
{
    public const float Width = 1080f, Height = 72f;

    /// <summary>Columns of a row from its centre, shared by the member menu's captions and the request rows.</summary>
    public const float PortraitX = -480f, LevelX = -385f, NameX = -215f, GradeX = 0f, StateX = 160f, ModifyX = 335f, InfoX = 480f;

    /// <summary>
    /// A row of the member grid: its touch area (so a drag moves the list), back, the common block
    /// (portrait with its frame parent, level, name), the list block (grade, state, grade button),
    /// the contribution block (contribution, three rank badges) and the info button.
    /// </summary>
    internal static GuildMemberListSlot Build(Transform parent, string name, PopGuild screen, int depth)
    {
        var row = Row(parent, name, depth);
        var slot = row.AddComponent<GuildMemberListSlot>();
        slot.cParent = screen;
        var t = row.Transform;
        var common = UiKit.Object(t, "slotCommonObj").Transform;
        slot.slotCommonObjTr = common;
        (slot.sprUserPortrait, slot.transPortraitEdgeParent, slot.labelMemberLevel, slot.labelMemberName) = Person(common, depth);

        var list = UiKit.Object(t, "slotListObj");
        slot.slotListObj = list;
        slot.labelMemberGrade = UiKit.Label(list.Transform, "labelMemberGrade", GradeX, 0f, 150f, 30f, 20f, depth + 2, UiKit.Ink);
        slot.labelMemberState = UiKit.Label(list.Transform, "labelMemberState", StateX, 0f, 150f, 30f, 20f, depth + 2, UiKit.Ink);
        var modify = UiKit.TextButton(list.Transform, "objUserModify", "btn_server", ModifyX, 0f, 170f, slot, nameof(OnClickUserModify));
        UIText.SetKey(modify, "TXT_GRADE_CHANGE");
        slot.objUserModify = modify.SceneObject.Transform.Parent!.SceneObject;

        var contribute = UiKit.Object(t, "slotContributeObj");
        slot.slotContributeObj = contribute;
        slot.labelContributionExp = UiKit.Label(contribute.Transform, "labelContributionExp", StateX, 0f, 220f, 30f, 22f, depth + 2, UiKit.Ink);
        var ranks = new SceneObject?[Game.Events.Ranking.RankingSlot.Edges.Length - 1];
        for (int i = 0; i < ranks.Length; i++)
        {
            var badge = UiKit.Sprite(contribute.Transform, "rank_" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), "slot_select", PortraitX, 0f, 64f, 52f, depth + 1);
            badge.Color = Game.Events.Ranking.RankingSlot.Edges[i].Tint;
            UiKit.Outlined(UiKit.Label(badge.Transform, "number", 0f, 0f, 56f, 34f, 26f, depth + 2, Color.White)).Text = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            badge.SceneObject.SetActive(false);
            ranks[i] = badge.SceneObject;
        }

        slot.obj_list_rank = ranks;
        contribute.SetActive(false);
        slot.lb_btn_info = UiKit.TextButton(t, "btn_info", "btn_yes", InfoX, 0f, 100f, slot, nameof(OnInfoClick));
        return slot;
    }

    /// <summary>A row's touch area and back, the drag passing to the scroll view.</summary>
    internal static SceneObject Row(Transform parent, string name, int depth)
    {
        var row = UiKit.Object(parent, name);
        var hit = row.AddComponent<Widget>();
        hit.SetDimensions(Width, Height - 4f);
        hit.RaycastTarget = true;
        row.AddComponent<DragScrollView>();
        UiKit.Sprite(row.Transform, "spr_bg", "slot_account", 0f, 0f, Width - 8f, Height - 6f, depth);
        row.SetActive(false);
        return row;
    }

    /// <summary>The portrait with the parent of its frame, the level and the name.</summary>
    internal static (SpriteWidget Portrait, Transform EdgeParent, Label Level, Label Name) Person(Transform t, int depth)
    {
        var portrait = UiKit.Sprite(t, "sprUserPortrait", "hero_portrait", PortraitX, 0f, 56f, 56f, depth + 1, SpriteDrawMode.Simple);
        var edge = UiKit.Object(portrait.Transform, "transPortraitEdgeParent").Transform;
        var level = UiKit.Label(t, "labelMemberLevel", LevelX, 0f, 110f, 30f, 20f, depth + 2, UiKit.Ink);
        var name = UiKit.Label(t, "labelMemberName", NameX, 0f, 220f, 30f, 22f, depth + 2, UiKit.Ink);
        return (portrait, edge, level, name);
    }
}
