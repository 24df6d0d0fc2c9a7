using System.Numerics;
using Engine.Cameras;
using Engine.Scene;
using Engine.UI;
using Game.Battle.Units;
using Game.Data;

namespace Game.UI.Widgets;

/// <summary>
/// A speech bubble over a battle unit: it follows the unit for the time it is given, then shrinks
/// away and removes itself. It is made for one speech and destroyed, never reused.
/// </summary>
public sealed class DialogBox : Component
{
    /// <summary>Seconds the shrinking takes before the bubble is destroyed.</summary>
    public const float CloseSeconds = 0.5f;

    public SpriteWidget? spr_box;
    public Label? txt_dialog;
    public TweenScale? tw_scale;
    public BaseUnit? cUnit;
    public OrthographicCamera? cam;
    public IGameManager? gm;

    protected override void Awake()
    {
        gm = GameData.GetInstance().GetGameManagerComponent();
        cam = gm?.GetGameCamera() as OrthographicCamera;
    }

    public void SetDepth(int d)
    {
        if (spr_box is not null)
        {
            spr_box.Depth += d;
        }

        if (txt_dialog is not null)
        {
            txt_dialog.Depth += d;
        }
    }

    public void StartDialogTime(BaseUnit? unit, string? text, float time)
    {
        if (tw_scale is not null)
        {
            tw_scale.Enabled = true;
            tw_scale.ResetToBeginning();
            tw_scale.PlayForward();
        }

        cUnit = unit;
        UIText.Set(txt_dialog, text ?? string.Empty);
        Invoke(nameof(CloseTween), time);
    }

    public void CloseTween()
    {
        tw_scale?.PlayReverse();
        Invoke(nameof(CoEndDialog), CloseSeconds);
    }

    public void CoEndDialog() => SceneObject.Destroy(SceneObject);

    // Units stand in world units of the battle camera; the bubble stands in interface units over it.
    protected override void Update()
    {
        if (!Exists(cUnit) || cam is null)
        {
            return;
        }

        float zoom = cam.Zoom;
        var local = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(
            (cUnit!.Transform.Position.X - cam.Transform.Position.X) * 100f * zoom,
            cUnit.GetHpLocalPosY() * 90f * zoom,
            local.Z);
    }
}
