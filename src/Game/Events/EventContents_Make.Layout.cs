using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Events;

public sealed partial class EventContents_Make
{
    public const float ListWidth = 740f, ListHeight = 400f;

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
        var own = RewardItemSlot.Build(top.Transform, "Cost_Own", 0f, -(HeightBare / 2f) + 20f, depth + 2);
        own.Transform.LocalScale = new System.Numerics.Vector3(0.5f);
        contents.Cost_Own = own;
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
