using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Pvp.Screens;

// A picture page: the arena's crest on the plate, under the row's picture when it is loaded.
public sealed partial class PVPSlotNotice_Image
{
    internal static PVPSlotNotice_Image Build(Transform parent, string name)
    {
        var obj = PVPMainUI_Notice.Page(parent, name);
        var page = obj.AddComponent<PVPSlotNotice_Image>();
        UiKit.Sprite(obj.Transform, "crest", "icon_tier_08", 0f, 0f, 100f, 100f, 2, SpriteDrawMode.Simple).RaycastTarget = false;
        var picture = UiKit.Object(obj.Transform, "texture").AddComponent<TextureWidget>();
        picture.SetDimensions(PVPMainUI_Notice.PageW - 8f, PVPMainUI_Notice.PageH - 8f);
        picture.Depth = 3;
        return page;
    }
}
