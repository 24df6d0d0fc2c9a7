using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Battle.Flow.Status;
using Game.Battle.Flow;
using Game.Data;
using Game.UI;

namespace Game.Companions;

/// <summary>
/// The floating card shown while a party place is held: name, role, the final attack, health and
/// defence, and the four type words. It stands beside the place, on the side away from the pivot.
/// </summary>
public sealed partial class FriendToolTip : Component
{
    /// <summary>Offset from the held place, in the tooltip parent's units.</summary>
    public Vector2 adjustVector;

    public Vector3 pivotVector;
    public bool isPivotSet;
    public Label? lb_name, lb_role, lb_attack, lb_health, lb_defence;
    public Label? lb_caption_health, lb_caption_defence;
    public FriendTypeMarks marks = new();
    public SceneObject? obj_role, obj_sex;
    public readonly List<Transform> grids = new();

    /// <summary>The point of screen pixel (width / 2, height / 1.5 from the bottom) in the parent's units, found once.</summary>
    public void InitPivot()
    {
        if (isPivotSet || SceneObject.GetComponentInParent<UIRoot>() is not { } root)
        {
            return;
        }

        var screen = root.ScreenSize;
        var at = root.ScreenToRoot(new Vector2((int)screen.X / 2, screen.Y - (screen.Y / 1.5f)));
        var world = root.Transform.TransformPoint(new Vector3(at, 0f));
        var local = Transform.Parent?.InverseTransformPoint(world) ?? world;
        pivotVector = new Vector3(local.X, local.Y, 0f);
        isPivotSet = true;
    }

    /// <summary>Places the tooltip beside <paramref name="target"/> and fills it for the companion; the caller shows and hides it.</summary>
    public void Set(Transform target, FriendData data)
    {
        InitPivot();
        var at = Transform.Parent?.InverseTransformPoint(target.Position) ?? target.Position;
        Transform.LocalPosition = Place(at, pivotVector, adjustVector);
        Fill(data);
    }

    /// <summary>Above and right of the pivot the offset is taken off both axes; each side below or left adds it on that axis.</summary>
    public static Vector3 Place(Vector3 target, Vector3 pivot, Vector2 adjust)
    {
        float x = target.X >= pivot.X ? target.X - adjust.X : target.X + adjust.X;
        float y = target.Y >= pivot.Y ? target.Y - adjust.Y : target.Y + adjust.Y;
        return new Vector3(x, y, target.Z);
    }

    private void Fill(FriendData data)
    {
        var gd = GX.gd;
        UIText.SetKey(lb_caption_health, "TXT_HP");
        UIText.SetKey(lb_caption_defence, "TXT_DEF");
        var row = gd.GetUnitFriendDB(data.UnitId);
        var final = new UnitData();
        gd.SetFriendDataToUnitData(data, final, GX.pd.heroData, gd.GetStatOptionValue);
        if (row is not null && lb_name is not null)
        {
            UIText.SetKey(lb_name, row.data_name);
            GameData.SetNameColorGrade(lb_name, data.Grade, 0);
        }

        GameData.SetUIAttackerOrHealer(lb_role, row, obj_role, null);
        UIText.Set(lb_attack, final.AttackPoint.ToString("n0", CultureInfo.InvariantCulture));
        UIText.Set(lb_health, final.HealthPoint.ToString("n0", CultureInfo.InvariantCulture));
        UIText.Set(lb_defence, final.DefensePoint.ToString("n0", CultureInfo.InvariantCulture));
        if (row is not null)
        {
            marks.Show(row);
            bool sexless = row.use_sex == "n";
            obj_sex?.SetActive(!sexless);
            UiKit.SetActive(marks.lb_sex, !sexless);
        }

        foreach (var grid in grids)
        {
            grid.SceneObject.GetComponent<ChildLayout>()?.Reposition();
        }
    }
}
