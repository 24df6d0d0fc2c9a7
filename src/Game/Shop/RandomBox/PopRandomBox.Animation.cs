using System.Numerics;
using Engine.Randomness;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;

namespace Game.Shop.RandomBox;

// The entry animation of a tab: the level tabs' cells drop in from a random height, one after
// another, fading in; the event tab's list slides in from the left.
public sealed partial class PopRandomBox
{
    /// <summary>Where the event list rests, and where its slide starts.</summary>
    public const float EventListX = 24f, EventListFromX = -300f;

    // The heights cells start from are drawn from the catalogue's own cosmetic source.
    private readonly SeededRandom _animRandom = new(0x5A1B);

    public void ItemAnimation()
    {
        switch (BoxType)
        {
            case RandomBoxType.e_Boxequip or RandomBoxType.e_Boxfriend or RandomBoxType.e_Boxavatar:
                AnimItems(obj_Type[(int)BoxType]);
                break;
            case RandomBoxType.e_Boxevent when trEventMoneyList is { } list:
                Tweening.Kill(list);
                list.LocalPosition = new Vector3(EventListFromX, list.LocalPosition.Y, list.LocalPosition.Z);
                list.LocalMoveXTo(EventListX, itemAnimTime).SetId(list);
                break;
        }
    }

    private void AnimItems(SceneObject? container)
    {
        if (container is null)
        {
            return;
        }

        for (int i = 0; i < container.Transform.ChildCount; i++)
        {
            var cell = container.Transform.GetChild(i);
            var widgets = cell.SceneObject.GetComponentsInChildren<Widget>(includeInactive: true);
            Tweening.Kill(cell);
            float delay = i * 0.1f;
            cell.LocalPosition = new Vector3(cell.LocalPosition.X, _animRandom.Range(-70f, 60f), cell.LocalPosition.Z);
            cell.LocalMoveYTo(0f, itemAnimTime).SetEase(Ease.OutExpo).SetDelay(delay).SetId(cell);
            SetAlpha(widgets, 0f);
            Tweening.To(() => 0f, a => SetAlpha(widgets, a), 1f, itemAnimTime, cell).SetDelay(delay).SetId(cell);
        }
    }

    private static void SetAlpha(List<Widget> widgets, float alpha)
    {
        foreach (var w in widgets)
        {
            w.Alpha = alpha;
        }
    }
}
