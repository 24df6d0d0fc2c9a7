using System.Numerics;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Battle.Flow;
using Game.Data;

namespace Game.Battle.View.CutIns;

/// <summary>
/// The stage start: letterbox bars open after 2 s and leave at 3 s, the cover clears between 1 and
/// 2 s, and the camera pans from 2 units right of its place to half a unit left in 1.5 s.
/// </summary>
public sealed class Scene_Start : Component
{
    public const float BarY = 300f, BarOutY = 440f, PanFrom = 2f, PanTo = -0.5f, PanTime = 1.5f;

    public GameManager? gm;
    public SpriteWidget? spr_top;
    public SpriteWidget? spr_bottom;
    public SpriteWidget? spr_bg;

    protected override void OnEnable()
    {
        gm ??= SceneObject.Find(nameof(GameManager))?.GetComponent<GameManager>();
        if (spr_top is not null)
        {
            spr_top.Transform.LocalPosition = new Vector3(0f, BarY, 0f);
            spr_top.Transform.LocalMoveYTo(BarOutY, 1f).SetDelay(2f);
        }

        if (spr_bg is not null)
        {
            spr_bg.Alpha = 1f;
            spr_bg.FadeTo(0f, 1f).SetDelay(1f);
        }

        if (spr_bottom is not null)
        {
            spr_bottom.Transform.LocalPosition = new Vector3(0f, -BarY, 0f);
            spr_bottom.Transform.LocalMoveYTo(-BarOutY, 1f).SetDelay(2f).OnComplete(OnComplete);
        }
        else
        {
            Tweening.DelayedCall(3f, OnComplete, this);
        }

        MoveCamera();
    }

    public void MoveCamera()
    {
        if (gm?.GetGameCamera()?.Transform is not { } cam)
        {
            return;
        }

        float x0 = cam.Position.X;
        cam.Position = cam.Position with { X = x0 + PanFrom };
        cam.MoveXTo(x0 + PanTo, PanTime).OnComplete(() => gm.um?.FollowCamera(0.5f));
    }

    public void OnComplete()
    {
        if ((gm?.sceneType ?? E_SceneType.GAME_PLAY) != E_SceneType.INTRO)
        {
            gm?.um?.OnStartSceneFinish();
            SceneObject.SetActive(false);
        }
    }
}
