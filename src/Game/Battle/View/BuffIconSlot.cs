using System.Numerics;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;

namespace Game.Battle.View;

/// <summary>
/// One icon place of a <see cref="BuffIconManager"/> strip. A HUD strip draws it with a UI sprite
/// (<see cref="icon"/>, its fill showing the time left), a strip under a unit in the world with a 2D
/// sprite (<see cref="icon_sprite"/>). The slot's object is shown exactly while it shows an icon.
/// </summary>
public sealed class BuffIconSlot
{
    public const string EmptySprite = "empty";

    /// <summary>The buff shown; empty when the slot is free.</summary>
    public string id = string.Empty;

    public bool timer;
    public float totalTime;
    public float currTime;

    public SpriteWidget? icon;
    public SpriteRenderer2D? icon_sprite;

    /// <summary>The 2D sprite's collection: a name it lacks shows <see cref="EmptySprite"/>. Without one every name is taken as it stands.</summary>
    public SpriteAtlas? icon_collection;

    /// <summary>The faint copy of the icon behind a timed icon.</summary>
    public SpriteWidget? icon_alpha;

    /// <summary>The stack text.</summary>
    public Label? label;

    public SceneObject? go;

    public bool IsShown => go is { ActiveSelf: true };

    public void SetSprite(string? spriteName)
    {
        string name = spriteName ?? string.Empty;
        if (icon is not null)
        {
            icon.SpriteName = name;
        }
        else if (icon_sprite is not null)
        {
            icon_sprite.Sprite = icon_collection is null || icon_collection.HasSprite(name) ? name : EmptySprite;
        }
    }

    public string GetSprite() => icon?.SpriteName ?? icon_sprite?.Sprite ?? string.Empty;

    /// <summary>The icon's fill (the HUD's form only; a 2D icon has none).</summary>
    public void SetFill(float fill)
    {
        if (icon is not null)
        {
            icon.FillAmount = fill;
        }
    }

    public float GetFill() => icon?.FillAmount ?? 1f;

    public void SetLabel(string? text)
    {
        if (label is not null)
        {
            label.Text = text ?? string.Empty;
        }
    }

    public void Show(bool shown) => go?.SetActive(shown);

    /// <summary>Parks the slot's object at local x, y and z kept.</summary>
    public void MoveX(float x)
    {
        if (go?.Transform is { } t)
        {
            var p = t.LocalPosition;
            t.LocalPosition = new Vector3(x, p.Y, p.Z);
        }
    }
}
