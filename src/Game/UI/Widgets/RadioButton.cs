using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Data;

namespace Game.UI.Widgets;

/// <summary>
/// A tab or choice button found by its children's names under one transform: background, icon,
/// name, lock mark and chosen mark, each optional. Made without a transform it binds nothing and
/// every call does nothing.
/// </summary>
public sealed class RadioButton
{
    public SceneObject? obj_button;
    public SpriteWidget? spr_bg;
    public SpriteWidget? spr_icon;
    public Label? lb_name;
    public SceneObject? obj_lock;
    public SceneObject? obj_Choice_Texture;

    public RadioButton(Transform? trf)
    {
        if (trf is null)
        {
            Log.Warning(" RadioButton is null");
            return;
        }

        obj_button = trf.SceneObject;
        spr_bg = Child<SpriteWidget>(trf, "spr_bg");
        spr_icon = Child<SpriteWidget>(trf, "spr_icon");
        lb_name = Child<Label>(trf, "lb_name");
        obj_lock = trf.Find("Lock")?.SceneObject;
        obj_Choice_Texture = trf.Find("Texture")?.SceneObject;
    }

    public RadioButton AddOnClickEvent(Component target, string method)
    {
        GameData.GetInstance().Set_OnClickEvent(target, Button, method);
        return this;
    }

    public RadioButton AddOnClickEvent(Component target, string method, object? value, Type type)
    {
        GameData.GetInstance().Set_OnClickEvent(target, Button, method, value, type);
        return this;
    }

    public void SetBtn_Active(bool active) => obj_button?.SetActive(active);

    /// <summary>A locked button shows its lock and hides its icon and name; the second flag changes nothing.</summary>
    public void SetLock_Active(bool isLock, bool isHideIconAndName)
    {
        if (obj_lock is null)
        {
            return;
        }

        obj_lock.SetActive(isLock);
        UiKit.SetActive(spr_icon, !isLock);
        UiKit.SetActive(lb_name, !isLock);
    }

    public bool IsLock() => obj_lock is { ActiveSelf: true };

    public void SetChoiceTexture(bool chosen) => obj_Choice_Texture?.SetActive(chosen);

    public void SetBg_SpriteName(string? name) => UiKit.SetSprite(spr_bg, name);

    public void SetBg_Color(Color color)
    {
        if (spr_bg is not null)
        {
            spr_bg.Color = color;
        }
    }

    public void SetBg_GradintColor(Color color_top, Color color_bottom)
    {
        if (spr_bg is not null)
        {
            spr_bg.GradientTop = color_top;
            spr_bg.GradientBottom = color_bottom;
        }
    }

    public void SetName_Text(string? text) => UIText.Set(lb_name, text ?? string.Empty);

    private Button? Button => obj_button?.GetComponent<Button>();

    private static T? Child<T>(Transform parent, string name)
        where T : class => parent.Find(name)?.SceneObject.GetComponent<T>();
}
