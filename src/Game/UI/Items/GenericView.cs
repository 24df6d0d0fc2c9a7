using Engine.Scene;
using Engine.Tweens;
using Engine.UI;

namespace Game.UI.Items;

/// <summary>
/// The base of the lobby's adventure views (zones, dungeons, abyss, PVP): opening shows the view and
/// fades its panel in, closing fades it out and then hides the view, unless it was opened again
/// meanwhile.
/// </summary>
public class GenericView : Component
{
    /// <summary>The view's panel; the one on the view's object when not set.</summary>
    public Panel? mPanel;
    public float fadingDuration = 0.3f;
    public bool isOpened;

    public virtual void Init()
    {
    }

    public virtual void InitIndex()
    {
    }

    public virtual void OpenView()
    {
        if (isOpened)
        {
            return;
        }

        SceneObject.SetActive(true);
        isOpened = true;
        if (Panel() is { } panel)
        {
            panel.Alpha = 0f;
            Fade(panel, 1f);
        }
    }

    public virtual void CloseView()
    {
        if (!isOpened)
        {
            return;
        }

        isOpened = false;
        if (Panel() is not { } panel)
        {
            SceneObject.SetActive(false);
            return;
        }

        Fade(panel, 0f).OnComplete(() =>
        {
            if (!isOpened)
            {
                SceneObject.SetActive(false);
            }
        });
    }

    private Panel? Panel() => mPanel ??= GetComponent<Panel>();

    // One fade at a time: a new one takes over from where the last one stands.
    private ValueTween<float> Fade(Panel panel, float alpha)
    {
        Tweening.Kill(this);
        return Tweening.To(() => panel.Alpha, a => panel.Alpha = a, alpha, fadingDuration, this);
    }
}
