using Engine.Scene;
using Engine.UI;

namespace Game.Visuals.Behaviours;

/// <summary>Fades its widgets on enable, to one alpha or back to each one's remembered alpha, and hides its object 2 s after the start.</summary>
public sealed class WidgetFadeAlpha : Component
{
    public const float HideAfter = 2f;

    public float time = 1f;
    public float from;
    public float to = 1f;
    public bool toCurrent;
    public Widget[] widgetList = [];
    public List<float> currentList = [];

    protected override void Awake()
    {
        if (toCurrent)
        {
            foreach (var w in widgetList)
            {
                currentList.Add(w?.Alpha ?? 1f);
            }
        }
    }

    protected override void OnEnable() => Play();

    public void Play()
    {
        for (int i = 0; i < widgetList.Length; i++)
        {
            float target = toCurrent && i < currentList.Count ? currentList[i] : to;
            Fades.Fade(widgetList[i], from, target, time);
        }

        CancelInvoke(nameof(OnComplete));
        Invoke(nameof(OnComplete), HideAfter);
    }

    /// <summary>Hides the object, cutting off a fade longer than 2 s.</summary>
    public void OnComplete() => SceneObject.SetActive(false);
}
