using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Events;

public sealed partial class EventContents_Make
{
    public const float ListWidth = 740f, ListHeight = 400f;

    /// <summary>The owned goods' picture, a share of a reward cell's size.</summary>
    public const float OwnScale = 0.6f;

    /// <summary>The hidden crafting contents: the list's background, the recipe list, its bar and the owned-goods cell under it.</summary>
    internal static EventContents_Make Build(Transform parent, PopEvent pop, int depth)
    {
        var top = UiKit.Object(parent, nameof(EventContents_Make));
        var contents = top.AddComponent<EventContents_Make>();
        contents.cPopEvent = pop;
        var bg = UiKit.Sprite(top.Transform, "spr_bg", "box_dark", 0f, 0f, ListWidth + 20f, HeightBare, depth);
        bg.Pivot = WidgetPivot.Top;
        bg.Transform.LocalPosition = new System.Numerics.Vector3(0f, HeightBare / 2f, 0f);
        contents.spr_bg = bg;
        contents.grid_eventMake = UiKit.ReuseList(top.Transform, "scrollview_eventMake", 0f, (HeightBare / 2f) - 10f - (ListHeight / 2f), ListWidth, ListHeight, (int)ListWidth, SlotEventMake.Height, 1, ScrollMovement.Vertical, PopEvent.ListDepth);
        contents.obj_scrollBar = UiKit.Sprite(top.Transform, "obj_scrollBar", "skin_bar_track", (ListWidth / 2f) + 2f, (HeightBare / 2f) - 10f - (ListHeight / 2f), 8f, ListHeight, depth + 2).SceneObject;
        // The owned goods under the list: their picture small, their name and count beside it at a readable size.
        var own = RewardItemSlot.Build(top.Transform, "Cost_Own", -90f, -(HeightBare / 2f) + 24f, depth + 2);
        own.Transform.LocalScale = new System.Numerics.Vector3(OwnScale);
        contents.Cost_Own = own;
        contents.lb_own = UiKit.Label(own.Transform, "lb_own", (30f + 160f) / OwnScale, 0f, 320f / OwnScale, 30f / OwnScale, 20f / OwnScale, depth + 2, UiKit.Ink);
        contents.lb_own.Alignment = HorizontalAlignment.Left;
        contents.lb_own.Overflow = LabelOverflow.ShrinkContent;
        top.SetActive(false);
        return contents;
    }

    private SceneObject MakeCell()
    {
        var cell = SlotEventMake.Build(1);
        cell.action_onUpdate = OnUpdateSlot;
        cell.action_onClickBuy = OnClickEventBuy;
        return cell.SceneObject;
    }
}
