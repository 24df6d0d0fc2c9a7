using System.Numerics;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;

namespace Game.UI.Items;

/// <summary>
/// One line of a help list: an icon (a sprite, or a scene object loaded by name and put in the
/// sprite's place) with a name and a description. The line owns the loaded icon until it is disabled.
/// </summary>
public sealed class HelpSlotItem : Component
{
    public const string IconFolder = "Prefabs/UI/Line/";
    public const string DefaultSprite = "bg_white2t";

    public SpriteWidget? sprite;
    public Label? txt_ElementName;
    public Label? txt_ElementDesc;
    public SceneObject? iconGo;
    public float goScale = 0.6f;

    public void SetElements(string? iconName, string? txtName, string? txtDesc, bool isIconSceneObject)
    {
        DropIcon();
        if (isIconSceneObject)
        {
            if (sprite is not null)
            {
                sprite.Enabled = false;
                iconGo = Assets.Instantiate(IconFolder + iconName, sprite.Transform.Parent);
                if (iconGo is not null)
                {
                    iconGo.Transform.LocalPosition = sprite.Transform.LocalPosition;
                    iconGo.Transform.LocalScale = new Vector3(goScale);
                }
            }
        }
        else if (sprite is not null)
        {
            sprite.Enabled = true;
            sprite.SpriteName = iconName ?? DefaultSprite;
        }

        UIText.Set(txt_ElementName, txtName ?? string.Empty);
        UIText.Set(txt_ElementDesc, txtDesc ?? string.Empty);
    }

    protected override void OnDisable() => DropIcon();

    // A line holds one loaded icon at most: a new one replaces the old.
    private void DropIcon()
    {
        if (iconGo is not null)
        {
            SceneObject.Destroy(iconGo);
            iconGo = null;
        }
    }
}
