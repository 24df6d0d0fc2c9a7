using Engine.UI;
using Game.Data;

namespace Game.Pvp.Screens;

/// <summary>An image page of the notice board: the language picture the row names; without it loaded the page keeps its plate.</summary>
public sealed partial class PVPSlotNotice_Image : Engine.Scene.Component
{
    public bool isInit;
    public TextureWidget? texture_image;
    public string? str_imageName;

    public void Init()
    {
        if (isInit)
        {
            return;
        }

        isInit = true;
        GX.gd.Set_Link(Transform, "texture", out texture_image);
    }

    public void SetData(string? image_name)
    {
        str_imageName = image_name;
        RefreshUI();
    }

    public void RefreshUI()
    {
        if (texture_image is not null)
        {
            var texture = TextureManager.Instance.GetTexture(str_imageName);
            texture_image.TexturePath = texture?.Path;
            texture_image.SceneObject.SetActive(texture is not null);
        }
    }
}
