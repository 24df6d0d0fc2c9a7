using Engine.Scene;
using Engine.UI;

namespace Game.Tools.Sandbox;

/// <summary>A skill cell of the sandbox's catalogue: the skill's folder name; a tap gives it to the hero.</summary>
public sealed class DTSkillSlot : Component
{
    public Label? lb_skillName;
    public SpriteWidget? spr_skillIcon;
    public Action? onClick;

    public void SetLabel(string text)
    {
        if (lb_skillName is not null)
        {
            lb_skillName.Text = text;
        }
    }

    public void SetIcon(string sprite)
    {
        if (spr_skillIcon is not null)
        {
            spr_skillIcon.SpriteName = sprite;
        }
    }

    public void OnClickSlot() => onClick?.Invoke();
}
