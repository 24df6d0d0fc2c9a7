/*
 * Holds one title and draws its name and marks. Init stores the row with its owner's callbacks a
 * single time, then RefreshUI asks the predicates; the owner calls RefreshUI again whenever an
 * answer may have changed. OnClick hands the stored row back to the owner.
 */
using Engine.Scene;
using Engine.UI;
using Game.Data.Tables;
using Game.UI;

namespace Game.Items;

/// <summary>A title badge: the name, and the equipped, locked, selected and new marks its owner's predicates answer.</summary>
public sealed partial class TitleSlot : Component, ITitleSlot
{
    public Label? lb_title_name;
    public SceneObject? obj_equipped;
    public SceneObject? obj_lock;
    public SceneObject? obj_selected;
    public SceneObject? obj_new;
    public TitleDB? cTitleDB;
    public Action<TitleDB>? action_onClick;
    public Func<TitleDB, bool>? func_isEquipped;
    public Func<TitleDB, bool>? func_isLock;
    public Func<TitleDB, bool>? func_isSelected;
    public Func<TitleDB, bool>? func_isNew;
    public bool isInit;

    public TitleDB? TitleRow => cTitleDB;

    /// <summary>
    /// For display only: without predicates the marks stay off, and without an action a press does
    /// nothing.
    /// </summary>
    public void Init(TitleDB? title) => Init(title, null, null, null, null, null);

    /// <summary>Sets the badge up once; later calls leave it as it is.</summary>
    public void Init(TitleDB? db, Action<TitleDB>? action_on_click, Func<TitleDB, bool>? func_is_equipped, Func<TitleDB, bool>? func_is_lock, Func<TitleDB, bool>? func_is_selected, Func<TitleDB, bool>? func_is_new)
    {
        // A null row does not set isInit, so a later call with a real row still sets the badge up.
        if (db is null || isInit)
        {
            return;
        }

        (cTitleDB, action_onClick, func_isEquipped, func_isLock, func_isSelected, func_isNew) = (db, action_on_click, func_is_equipped, func_is_lock, func_is_selected, func_is_new);
        // Must come before RefreshUI, which returns at once while this is false.
        isInit = true;
        RefreshUI();
    }

    public void RefreshUI()
    {
        // Lets an owner refresh all its badges without checking which have been set up.
        if (!isInit || cTitleDB is not { } db)
        {
            return;
        }

        UIText.SetKey(lb_title_name, db.name);
        Mark(obj_equipped, func_isEquipped, db);
        Mark(obj_lock, func_isLock, db);
        Mark(obj_selected, func_isSelected, db);
        Mark(obj_new, func_isNew, db);
    }

    /// <summary>
    /// A null predicate gives null, which is not true, so the mark is switched off rather than left
    /// as it was.
    /// </summary>
    private static void Mark(SceneObject? mark, Func<TitleDB, bool>? predicate, TitleDB db) => mark?.SetActive(predicate?.Invoke(db) == true);

    public void OnClick()
    {
        if (cTitleDB is { } db)
        {
            action_onClick?.Invoke(db);
        }
    }

    public TitleDB? GetSlotDB() => cTitleDB;
}
