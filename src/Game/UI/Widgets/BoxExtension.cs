using System.Numerics;
using Engine.Physics2D;
using Engine.Scene;
using Engine.UI;

namespace Game.UI.Widgets;

/// <summary>A box that a click toggles between a short and a tall height, showing its extra content only when tall.</summary>
public sealed class BoxExtension : Component
{
    public SpriteWidget? spr_bg;
    public SceneObject? attr;
    public BoxCollider2D? col2D;
    public float min = 100f;
    public float max = 280f;

    /// <summary>Kept from the scenes' settings; the toggle is immediate.</summary>
    public float time = 0.5f;

    public bool bExt;

    public void OnClickExt()
    {
        bExt = !bExt;
        float height = bExt ? max : min;
        if (spr_bg is not null)
        {
            spr_bg.SetDimensions(spr_bg.Width, height);
            if (col2D is not null)
            {
                col2D.Size = new Vector2(spr_bg.Width, height);
            }
        }

        attr?.SetActive(bExt);
    }
}
