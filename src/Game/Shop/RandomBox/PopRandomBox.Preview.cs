using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Game.Data.Tables;
using Game.Lobby;
using Game.Equipment;

namespace Game.Shop.RandomBox;

// What a time sale shows beside its cell: the hero in the sale's avatar set, the sale's companion
// on the stand, or the sale's equipment in preview views; and the lobby's sky and hero as the
// catalogue opens and closes.
public sealed partial class PopRandomBox
{
    /// <summary>The background camera's height while the catalogue shows.</summary>
    public const float CameraHeight = 46.85f;

    /// <summary>The companion figure's scale on the stand.</summary>
    public const float StandScale = 1.2f;

    public SceneObject? obj_Pos;
    public Transform? tr_item;
    public SceneObject? curUnit;

    // The preview of a sale by its reward kind; the hero and the stand go back to rest first.
    private void SetPreview(RandomBoxDB row)
    {
        foreach (var view in PreviewViews)
        {
            view.SceneObject.SetActive(false);
        }

        obj_Pos?.SetActive(false);
        if (Visible)
        {
            HeroToMain();
        }

        DestroyUnit();
        switch (row.reward_type)
        {
            case "avatar" when Visible:
                obj_Pos?.SetActive(true);
                Lobby?.SetHeroPosition(E_HeroPosition.RANDOM_BOX);
                if (Lobby?.cSetCostume is { } costume)
                {
                    costume.SetCostume_fake();
                    if (gd.GetAvatarDB(row.event_item) is { } set)
                    {
                        foreach (string id in set.collection_set_id.Split('/'))
                        {
                            costume.SetCostume_avatar(id, set.item_type == 0, false);
                        }
                    }
                }

                break;
            case "friend":
                obj_Pos?.SetActive(true);
                curUnit = Game.Companions.PopFriendView.Figure(obj_Pos?.Transform, row.event_item, 4);
                if (curUnit is not null)
                {
                    curUnit.Transform.LocalScale = new Vector3(StandScale, StandScale, StandScale);
                }

                break;
            case "equip":
                var views = PreviewViews;
                string[] ids = row.event_item.Split('/');
                for (int i = 0; i < ids.Length && i < views.Count; i++)
                {
                    if (gd.GetEquipDB(ids[i]) is { } equip)
                    {
                        views[i].SceneObject.SetActive(true);
                        views[i].SetData(equip);
                    }
                }

                tr_item?.SceneObject.GetComponent<Grid>()?.Reposition();
                break;
        }
    }

    /// <summary>The equipment preview views of the time sale, shown or not.</summary>
    public IReadOnlyList<EquipView> PreviewViews =>
        tr_item is { } holder ? [.. holder.Children.Select(c => c.SceneObject.GetComponent<EquipView>()).OfType<EquipView>()] : [];

    private bool Visible => SceneObject.ActiveInHierarchy && obj_mainPop is { ActiveSelf: true };

    // The lobby hero at his main place in the account's own outfit.
    private void HeroToMain()
    {
        Lobby?.SetHeroPosition(E_HeroPosition.MAIN);
        Lobby?.cSetCostume?.ResetCostume(false);
    }

    private void DestroyUnit()
    {
        if (curUnit is not null)
        {
            SceneObject.Destroy(curUnit);
            curUnit = null;
        }
    }

    // The sky raised behind the catalogue; the tabs wait for the camera.
    private void RaiseSky()
    {
        obj_blockTogglePanel?.SetActive(true);
        if (Lobby?.backgroundMgr is { } bg)
        {
            bg.MoveHeight(CameraHeight, () => obj_blockTogglePanel?.SetActive(false));
            bg.ShowHigh();
        }
        else
        {
            obj_blockTogglePanel?.SetActive(false);
        }

        Lobby?.ActiveHero(false);
    }

    // The sky lowered to the lobby's, then the ground and the hero shown again.
    private void LowerSky()
    {
        if (Lobby?.backgroundMgr is { } bg)
        {
            bg.MoveHeight(bg.defaultHorHeight, () =>
            {
                bg.ShowLow();
                Lobby?.ActiveHero(true);
            });
        }
        else
        {
            Lobby?.ActiveHero(true);
        }
    }
}
