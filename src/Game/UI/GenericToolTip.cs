/*
 * Shows one panel at an anchor: OpenToolTip stores anchor and side, SettingToolTip turns them into
 * position and flip, and SetInfo fills the texts separately, so opening alone keeps the previous
 * ones.
 */
using System.Numerics;
using Engine.Scene;
using Engine.UI;

namespace Game.UI;

/// <summary>The lobby's one shared tooltip panel, placed beside the widget being held.</summary>
public sealed partial class GenericToolTip : Component
{
    public SpriteWidget? spr_bg;
    public ToolTipSide Viewtype;
    public Label? lb_Title;
    public Label? lb_Info;

    /// <summary>The widget of the current showing.</summary>
    public Transform? tr_Pos;

    public void OpenToolTip(ToolTipSide _type, Transform Pos, Transform? Target)
    {
        if (Target is not null)
        {
            // Reparenting comes before placement because the left-side shift below is measured in
            // the parent's local units.
            Transform.SetParent(Target, worldPositionStays: true);
        }

        tr_Pos = Pos;
        Viewtype = _type;
        SettingToolTip();
        SceneObject.SetActive(true);
    }

    public void SettingToolTip()
    {
        if (tr_Pos is null)
        {
            return;
        }

        // Any other side leaves the position and flip as they were.
        switch (Viewtype)
        {
            case ToolTipSide.Right:
                Transform.Position = tr_Pos.Position;
                SetMirrored(false);
                break;
            case ToolTipSide.Left:
                Transform.Position = tr_Pos.Position;
                // The background extends rightwards from its top-left pivot, so moving back by its
                // width (320 as built) puts its right edge at the anchor; without a background
                // nothing shifts.
                Transform.LocalPosition -= new Vector3(spr_bg?.Width ?? 0, 0, 0);
                SetMirrored(true);
                break;
        }
    }

    public void SetInfo(string Name, string desc)
    {
        UIText.Set(lb_Title, Name);
        UIText.Set(lb_Info, desc);
    }

    public void CloseToolTip() => SceneObject.SetActive(false);

    private void SetMirrored(bool mirrored)
    {
        if (spr_bg is not null)
        {
            spr_bg.Flip = mirrored ? SpriteFlip.Horizontally : SpriteFlip.Nothing;
        }
    }
}
