/*
 * Puts test units into the scene under two points, one for monsters and one for companions, and
 * fills their stats from table rows. Start lists the ids, and both the arrow keys read in Update
 * and the public click handlers go through Browse, which picks an id and hands it to a slot
 * handler. A slot handler empties its point, places the unit and remembers it in cUnit or
 * cFriendUnit. The typed path calls the same placing methods but neither empties the point nor
 * remembers the unit. The kill and skill-speed handlers act on the remembered unit, so a typed one
 * is out of their reach.
 */
using Engine.Diagnostics;
using Engine.Input;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Battle.Flow.Status;
using Game.Battle.Flow;
using Game.Data.Tables;
using Game.Battle.Units;
using Game.Data;
using Game.Net;

namespace Game.Tools.Sandbox;

/// <summary>
/// A developer's unit placer: single monsters and companions by id, typed or browsed one by one with
/// the arrow keys through the unit folders, with stats straight from their table rows; kills them,
/// switches a companion's timed skills between fast and slow and empties the object pools.
/// </summary>
public sealed partial class MonsterSpawnTester : Component
{
    /// <summary>
    /// Lies outside the range Browse leaves behind (0 to Count - 1), so it can't be mistaken for a
    /// real position.
    /// </summary>
    public const int NotBrowsed = -99;
    /// <summary>
    /// The delay goes to Invoke when a browsed companion is placed with the toggle on; the two
    /// times are written into each timed skill's activeTime.
    /// </summary>
    public const float FastSkillDelay = 0.2f, FastSkillTime = 1f, SlowSkillTime = 99f;
    public const int FriendLevel = 500;

    public MonCamp? moncamp;
    public UnitCamp? unitcamp;
    public Transform? point, friendpoint;
    public TextInput? moninput, friendinput;
    public SceneObject? obj_1by1;
    public Label? lbl_1by1;
    public SceneObject? obj_1by1_friend;
    public Label? lbl_1by1_friend;
    public Toggle? toggle_friendActiveSkill;
    /// <summary>
    /// Empty until Start replaces it, and Browse does nothing on an empty list, so an early click
    /// is harmless to the index.
    /// </summary>
    public List<string> listMonDB = new();
    /// <summary>
    /// The last browsed monster, or null when none could be made. It may already have been
    /// destroyed with its point's children, so check it with Exists before use.
    /// </summary>
    public BaseUnit? cUnit;
    public List<string> listFriendDB = new();
    public FriendUnit? cFriendUnit;
    public int nIndex1By1 = NotBrowsed, nFriendIndex1By1 = NotBrowsed;

    protected override void Start()
    {
        var store = ResourceStore.Of(SceneObject.World);
        listMonDB = [.. DamageTestScene.SubFolders(store, BHDEFINE.PREFABS_PATH_MONSTER)];
        listFriendDB = [.. DamageTestScene.SubFolders(store, BHDEFINE.PREFABS_PATH_FRIEND)];
    }

    protected override void Update()
    {
        var input = InputState.Of(SceneObject.World);
        // The two panels are tested independently, so with both showing one key press would step
        // both lists. ShowPanel prevents that by hiding one before it shows the other.
        if (obj_1by1?.ActiveSelf == true)
        {
            Keys(input, OnClickPrevMonster, OnClickNextMonster, OnClickThisMonster);
        }

        if (obj_1by1_friend?.ActiveSelf == true)
        {
            Keys(input, OnClickPrevFriend, OnClickNextFriend, OnClickThisFriend);
        }
    }

    // The first matching key only: Left back, Right forward, Up the current one again.
    private static void Keys(InputState input, Action back, Action forward, Action again)
    {
        if (input.GetKeyDown(Key.Left))
        {
            back();
        }
        else if (input.GetKeyDown(Key.Right))
        {
            forward();
        }
        else if (input.GetKeyDown(Key.Up))
        {
            again();
        }
    }

    public void OnClickPrevMonster() => Browse(ref nIndex1By1, listMonDB, -1, lbl_1by1, OnClickSlotMon);

    public void OnClickNextMonster() => Browse(ref nIndex1By1, listMonDB, 1, lbl_1by1, OnClickSlotMon);

    /// <summary>
    /// Step 0 places the same id afresh; with nothing browsed yet it starts at the first id, as the
    /// other steps do.
    /// </summary>
    public void OnClickThisMonster() => Browse(ref nIndex1By1, listMonDB, 0, lbl_1by1, OnClickSlotMon);

    public void OnClickPrevFriend() => Browse(ref nFriendIndex1By1, listFriendDB, -1, lbl_1by1_friend, OnClickSlotFriend);

    public void OnClickNextFriend() => Browse(ref nFriendIndex1By1, listFriendDB, 1, lbl_1by1_friend, OnClickSlotFriend);

    public void OnClickThisFriend() => Browse(ref nFriendIndex1By1, listFriendDB, 0, lbl_1by1_friend, OnClickSlotFriend);

    /// <summary>A browse step: the first from nothing browsed, else back or forward wrapping (or the same, held in the list); the id shown and placed.</summary>
    private static void Browse(ref int index, List<string> ids, int step, Label? label, Action<string> place)
    {
        // Leaves the index untouched; going on would make ids[index] throw.
        if (ids.Count == 0)
        {
            return;
        }

        // The step is ignored on the first browse, so going back also starts at ids[0] and not at
        // the last id.
        if (index == NotBrowsed)
        {
            index = 0;
        }
        else
        {
            // With three ids, stepping forward from 2 gives 3, which wraps to 0, and stepping back
            // from 0 gives -1, which wraps to 2. The same checks bring a stale index back into a
            // list that has become shorter, even with step 0.
            index += step;
            if (index < 0)
            {
                index = ids.Count - 1;
            }
            else if (index >= ids.Count)
            {
                index = 0;
            }
        }

        if (label is not null)
        {
            label.Text = ids[index];
        }

        place(ids[index]);
    }

    /// <summary>The browsed monster: the point emptied (typed monsters too), then the one monster placed and kept.</summary>
    public void OnClickSlotMon(string id)
    {
        // Must come before placing: the new monster becomes a child of the same point and would be
        // destroyed with the rest.
        ClearMonsterPoint();
        cUnit = PlaceMonster(id);
    }

    /// <summary>A typed monster, beside those standing: typed monsters accumulate.</summary>
    public void SpawnMonster() => PlaceMonster(moninput?.Value ?? string.Empty);

    public void OnClickSlotFriend(string id)
    {
        ClearFriendPoint();
        // PlaceFriend has already set the field for a companion it made; assigning the result as
        // well resets it to null when none was made.
        cFriendUnit = PlaceFriend(id, keep: true);
    }

    public void SpawnFriend() => PlaceFriend(friendinput?.Value ?? string.Empty, keep: false);

    // A failure while making a unit is swallowed: what was done before it stays.
    private BaseUnit? PlaceMonster(string id)
    {
        // Declared outside the try so that a unit whose setup failed halfway is still returned and
        // can be remembered.
        BaseUnit? placed = null;
        try
        {
            // Null when there is no camp, when the camp makes nothing for the id, or when the
            // object carries no BaseUnit; all three end quietly without a warning.
            var unit = moncamp?.CreateUnit(id, E_UnitType.MONSTER)?.GetComponent<BaseUnit>();
            if (unit is null)
            {
                return null;
            }

            placed = unit;
            unit.direction = -1;
            unit.isDead = false;
            // Runs before the unit is moved, so an exception here leaves it where the camp created
            // it, not under the point.
            MakeUnitData(unit);
            if (point is not null)
            {
                // Being a child of the point is what lets ClearMonsterPoint find the unit later.
                // The position is set after the parent, so the unit ends on the point wherever it
                // was created.
                unit.Transform.SetParent(point, worldPositionStays: true);
                unit.Transform.Position = point.Position;
            }
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            Log.Warning("A tested monster could not be set up: " + ex.Message);
        }

        return placed;
    }

    /// <summary>
    /// With keep, the companion is remembered, listed and given its delayed skill speed before its
    /// stats are filled. Without it, the companion is only listed, and as the last step.
    /// </summary>
    private FriendUnit? PlaceFriend(string id, bool keep)
    {
        FriendUnit? placed = null;
        try
        {
            var friend = unitcamp?.CreateUnit(id, E_UnitType.FRIEND)?.GetComponent<FriendUnit>();
            if (friend is null)
            {
                return null;
            }

            placed = friend;
            if (keep)
            {
                cFriendUnit = friend;
                unitcamp!.GetFriendList().Add(friend);
                if (toggle_friendActiveSkill?.Value == true)
                {
                    // The method is called by name and reads cFriendUnit when it fires, so if
                    // another companion is browsed within the delay, the newer one is changed.
                    Invoke(nameof(SetFriendActiveSkillFast), FastSkillDelay);
                }
            }

            friend.statData.unitData = FriendData(GX.gd.GetUnitFriendDB(id));
            if (friendpoint is not null)
            {
                friend.Transform.SetParent(friendpoint, worldPositionStays: true);
                friend.Transform.Position = friendpoint.Position;
            }

            // Listed only after stats and placing have succeeded, so a typed companion that fails
            // on the way stays out of the friend list.
            if (!keep)
            {
                unitcamp!.GetFriendList().Add(friend);
            }
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            Log.Warning("A tested companion could not be set up: " + ex.Message);
        }

        return placed;
    }

    /// <summary>A companion's stats from its row at level 500; without a row, level 500 and ones.</summary>
    public static UnitData FriendData(FriendDB? row)
    {
        // Level, attack speed and attack delay come from here in both cases; the row doesn't
        // override them.
        var data = new UnitData { Level = FriendLevel, AttackSpeed = 1f, AttackDelay = 0f };
        if (row is null)
        {
            (data.AttackPoint, data.MaxHealthPoint, data.HealthPoint, data.DefensePoint) = (1, 1, 1, 1);
            (data.CriticalPoint, data.CriticalRate, data.AvoidRate, data.MoveSpeed, data.PiercePoint) = (1f, 1f, 1f, 1f, 1);
            return data;
        }

        // Without a row this is not reached, and the id keeps UnitData's default.
        data.UnitId = row.unit_id;
        data.AttackPoint = (long)row.attack_point_max;
        data.MaxHealthPoint = (long)row.health_point_max;
        data.HealthPoint = (long)row.health_point_max;
        data.DefensePoint = (long)row.defense_point_max;
        (data.CriticalPoint, data.CriticalRate, data.AvoidRate, data.MoveSpeed, data.PiercePoint) = (row.critical_point, row.critical_rate, row.avoid_rate, row.move_speed, row.pierce_point);
        return data;
    }

    /// <summary>A monster's stats from its row, doubled where the tester doubles them; without a row it keeps its template's.</summary>
    public static void MakeUnitData(BaseUnit unit)
    {
        // The row is looked up by the id in the unit's own statData, not by the one typed or
        // browsed, so that id must be set before this call.
        if (GX.gd.GetUnitMonDB(unit.statData.UnitId) is { } row)
        {
            MakeUnitData(unit, row);
        }
    }

    /// <summary>A monster's stats from a row.</summary>
    public static void MakeUnitData(BaseUnit unit, MonDB row)
    {
        var stats = unit.statData;
        stats.Level = 1;
        stats.Name = LanguageManager.Instance.GetLanguage(row.data_name);
        // The long factor makes the product 64-bit: an int column of 1,500,000,000 gives
        // 3,000,000,000 here, where int arithmetic would overflow.
        stats.MaxHealthPoint = row.health_point * 2L;
        // Taken from the doubled maximum, so the monster starts at full health.
        stats.HealthPoint = stats.MaxHealthPoint;
        stats.DefensePoint = row.defense_point * 2L;
        stats.AttackPoint = row.attack_point * 2L;
        stats.AttackSpeed = 1f;
        stats.AttackDelay = row.attack_delay;
        stats.MoveSpeed = row.move_speed;
        stats.PiercePoint = row.pierce_point;
        // Values below 3 are cast as they are, so 2 keeps its own type, while 3 and above become
        // NORMAL.
        unit.monType = row.mon_type < 3 ? (E_MonType)row.mon_type : E_MonType.NORMAL;
        // Copies no more than nine entries and no more than either array holds, since Array.Copy
        // throws when it runs past an end. A row with five resistances overwrites the first five,
        // and the rest keep their values.
        Array.Copy(row.resist, stats.unitData.Debuff_Resist, Math.Min(9, Math.Min(row.resist.Length, stats.unitData.Debuff_Resist.Length)));
    }

    public void OnToggleFriendActiveSkill()
    {
        if (toggle_friendActiveSkill?.Value == true)
        {
            SetFriendActiveSkillFast();
        }
        else
        {
            SetFriendActiveSkillSlow();
        }
    }

    /// <summary>
    /// Also the target of the delayed Invoke, which names it without passing arguments, so it has
    /// to stay parameterless.
    /// </summary>
    public void SetFriendActiveSkillFast() => SetSkillTime(FastSkillTime);

    public void SetFriendActiveSkillSlow() => SetSkillTime(SlowSkillTime);

    private void SetSkillTime(float time)
    {
        // Nothing may have been browsed yet, or the companion may have been destroyed when its
        // point was emptied.
        if (!Exists(cFriendUnit))
        {
            return;
        }

        foreach (var skill in cFriendUnit!.friendTimerSkillList)
        {
            skill.activeTime = time;
        }
    }

    /// <summary>Either browse panel shown hides the other; each button flips its own.</summary>
    public void OnClickShowOneByOne() => ShowPanel(obj_1by1, obj_1by1_friend);

    public void OnClickShowFriendOneByOne() => ShowPanel(obj_1by1_friend, obj_1by1);

    private static void ShowPanel(SceneObject? own, SceneObject? other)
    {
        if (own is null)
        {
            return;
        }

        // Read once before anything changes. Hiding a panel leaves the other as it is; only
        // showing one touches both.
        bool show = !own.ActiveSelf;
        if (show)
        {
            other?.SetActive(false);
        }

        own.SetActive(show);
    }

    public void OnClickKillMonster() => Knockdown(cUnit);

    public void OnClickKillFriend() => Knockdown(cFriendUnit);

    private static void Knockdown(BaseUnit? unit)
    {
        if (Exists(unit))
        {
            unit!.SetDieKnockdown(0.5f, 1f, 0.5f);
        }
    }

    public void OnClickResetPool() => ObjectPool.Instance.ResetPool();

    public void ClearMonsterPoint() => Clear(point);

    public void ClearFriendPoint() => Clear(friendpoint);

    private static void Clear(Transform? parent)
    {
        if (parent is null)
        {
            return;
        }

        // Works on a snapshot of the children, so destroying them can't disturb the enumeration.
        foreach (var child in parent.Children.ToArray())
        {
            SceneObject.Destroy(child.SceneObject);
        }
    }
}
