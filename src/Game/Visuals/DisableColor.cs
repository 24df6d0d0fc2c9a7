using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace Game.Visuals;

/// <summary>
/// Greys a group of widgets and gives them their colours back: the colours they had when this was
/// first used, whatever they were changed to in between.
/// </summary>
public sealed class DisableColor : Component
{
    public static readonly Color DisabledColor = new(0.5f, 0.5f, 0.5f, 1f);

    public Widget?[] list = [];
    public readonly List<Color> orgColorList = new();
    public bool bInit;

    protected override void Awake() => CheckOrgColor();

    public void CheckOrgColor()
    {
        if (!bInit)
        {
            SetOrgColor();
        }
    }

    public void SetOrgColor()
    {
        bInit = true;
        foreach (var widget in list)
        {
            orgColorList.Add(widget?.Color ?? Color.White);
        }
    }

    public void Enable()
    {
        CheckOrgColor();
        for (int i = 0; i < list.Length && i < orgColorList.Count; i++)
        {
            if (list[i] is { } widget)
            {
                widget.Color = orgColorList[i];
            }
        }
    }

    public void Disable()
    {
        CheckOrgColor();
        foreach (var widget in list)
        {
            if (widget is not null)
            {
                widget.Color = DisabledColor;
            }
        }
    }
}
