using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Data;
using Game.Data.Tables;
using Game.UI;

namespace Game.Lobby.Stages;

/// <summary>
/// One cell of the dungeon view's column: the dungeon's picture, caption and whether it may be
/// entered (this week, and past the boss its zone waits for), shown at the grade last played for it when the cell is first used after being hidden.
/// Its background turns white while pressed or selected and gray otherwise.
/// </summary>
public sealed partial class SlotViewDungeon : Component
{
    public const string PictureFolder = "Textures/Dungeon/";
    public const float TweenSeconds = 0.25f;

    public static readonly Color White = Color.White;
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    public DungeonInfoDB? DungeonDB;
    public int slotindex;
    public bool isInit;
    public bool isSelected;
    public ValueTween<Color>? tweener;
    public Action<DungeonInfoDB, int>? actionOnClick;

    public TextureWidget? tx_bg;
    public SpriteWidget? spr_icon;
    public Label? lb_Dungeon_name;
    public Label? lb_enter_State;
    public SceneObject? tx_select;
    public SceneObject? obj_nomal;
    public SceneObject? obj_special;
    public TextureWidget? texture_special;

    public void SetOnclickAction(Action<DungeonInfoDB, int>? action) => actionOnClick = action;

    public void SetData(DungeonInfoDB db, int index)
    {
        var gd = GX.gd;
        if (!isInit)
        {
            int grade = gd.GetSavePlayingZone_DungeonGrade(db.dungeon_id);
            DungeonDB = gd.GetDungeonInfoDB(db.dungeon_id, grade) ?? db;
            UIText.SetKey(lb_Dungeon_name, db.area_name);
            ChangeTexture(db.bg_id);
            UiKit.SetSprite(spr_icon, db.Icon_id);
            slotindex = index;
            GrayColor(instant: true);
            isInit = true;
        }
        else
        {
            if (!string.Equals(DungeonDB?.bg_id, db.bg_id, StringComparison.Ordinal))
            {
                ChangeTexture(db.bg_id);
            }

            DungeonDB = db;
        }

        UIText.SetKey(lb_enter_State, IsEnterable(db) ? "TXT_ENTER_OK" : "TXT_ENTER_NOT_OK");
        obj_nomal?.SetActive(db.dungeon_type == 1);
        obj_special?.SetActive(db.dungeon_type == 2);
        if (db.dungeon_type == 2 && texture_special is not null)
        {
            texture_special.TexturePath = PictureFolder + db.Icon_id;
        }
    }

    // Open this week and past the boss its zone waits for (at the grade shown): a dungeon still
    // behind its boss reads closed, as its enter button would refuse it.
    private bool IsEnterable(DungeonInfoDB db) => GX.pd.IsOpenDungeon(db) && GX.pd.IsUnlockZone((DungeonDB ?? db).zone_id);

    /// <summary>The cell's click: a dungeon that is not open only says so; else the owner hears of it and the cell is selected.</summary>
    public void OnClick()
    {
        if (actionOnClick is null || DungeonDB is not { } db)
        {
            return;
        }

        if (!GX.pd.IsOpenDungeon(db))
        {
            GX.gd.ShowLineMsg("TXT_NOT_OPEN_DUNGEON");
            return;
        }

        actionOnClick(db, slotindex);
        Select(true);
    }

    /// <summary>The toolkit's press message: white while held, gray again on release unless selected.</summary>
    public void OnPress(bool isPressed)
    {
        if (isPressed)
        {
            BrightColor();
        }
        else if (!isSelected)
        {
            GrayColor();
        }
    }

    public void Select(bool select)
    {
        isSelected = select;
        tx_select?.SetActive(select);
        if (select)
        {
            BrightColor();
        }
        else
        {
            GrayColor();
        }
    }

    public void BrightColor() => TweenTo(White, instant: false);

    public void GrayColor() => TweenTo(Gray, instant: false);

    internal void GrayColor(bool instant) => TweenTo(Gray, instant);

    internal void BrightColor(bool instant) => TweenTo(White, instant);

    public void ChangeTexture(string? name)
    {
        if (tx_bg is not null)
        {
            tx_bg.TexturePath = string.IsNullOrEmpty(name) ? null : PictureFolder + name;
        }
    }

    // Hidden cells forget what they showed, so the next rebuild shows each dungeon at its last grade.
    protected override void OnDisable() => isInit = false;

    private void TweenTo(Color color, bool instant)
    {
        tweener?.Kill();
        tweener = null;
        if (tx_bg is not { } bg)
        {
            return;
        }

        if (instant)
        {
            bg.Color = color;
            return;
        }

        tweener = bg.ColorTo(color, TweenSeconds);
    }
}
