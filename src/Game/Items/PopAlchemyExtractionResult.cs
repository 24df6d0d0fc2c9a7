/*
 * Shows what an extraction produced, as a short timed sequence. OpenUI copies the consumed pieces,
 * fills the texts while they are still hidden and resets the clock; Update then works out each
 * cell's position from the time elapsed, so the movement does not depend on the frame rate. As the
 * last piece starts, a flash is scheduled for its landing, and once the end time has passed the
 * cells give way to the option text. Closing is ignored until then.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Scene;
using Engine.Timing;
using Engine.UI;
using Game.Account;
using Game.Data.Tables;
using Game.UI;

namespace Game.Items;

/// <summary>
/// The option an extraction made: the consumed pieces fly into the crucible one after another, a
/// flash, then the option shows; OK waits for the end.
/// </summary>
public sealed partial class PopAlchemyExtractionResult : PopSubBase
{
    /// <summary>Where a consumed piece flies to, and how small it gets.</summary>
    public static readonly Vector3 MoveTo = new(0f, -210f, 0f);
    public static readonly Vector3 MoveScale = new(0.3f, 0.3f, 0f);

    /// <summary>
    /// Pauses in seconds before the pieces start their turns and after the last one has landed.
    /// </summary>
    public const float StartDelay = 0.5f, EndDelay = 0.5f;

    public int alchemy_id;
    public AlchemyDB? alchemyDB;
    public AlchemyData? alchemyData;
    public readonly List<EquipData?> listEquipData = new();
    public bool bAnimating;
    /// <summary>
    /// Seconds between the starts of two neighbouring pieces; fAni_move is how long one piece
    /// flies. At 0.2 and 0.1 a piece lands before the next one starts.
    /// </summary>
    public float fAni_interval = 0.2f;
    public float fAni_move = 0.1f;
    public AudioClip? snd_open, snd_move, snd_flash;
    public SceneObject? obj_flash, obj_result;
    public readonly List<AlchemyExtractionResult_slot_equip> slot_equip = new();
    public readonly List<Vector3> slotHome = new();
    public SpriteWidget? spr_icon;
    public Label? lb_title, lb_set_number, lb_desc, lb_ok;

    /// <summary>Seconds since the popup opened, while it animates.</summary>
    public float elapsed;

    /// <summary>
    /// How many pieces have begun to move, so that the sound and the flash are triggered once per
    /// piece and not on each frame.
    /// </summary>
    private int _moved;

    /// <summary>
    /// Pieces beyond the number of cells are left out of the animation and of its timing.
    /// </summary>
    private int Shown => Math.Min(listEquipData.Count, slot_equip.Count);

    public void OpenUI(int alchemy_id, int alchemy_sub_id, List<EquipData?> listEquipData)
    {
        SceneObject.SetActive(true);
        closeCallBack = OnClickClose;
        UIText.SetKey(lb_ok, "TXT_OK");
        obj_result?.SetActive(false);
        obj_flash?.SetActive(false);
        this.alchemy_id = alchemy_id;
        alchemyDB = GX.gd.GetAlchemyDB(alchemy_id, alchemy_sub_id);
        alchemyData = GX.pd.GetAlchemyData(alchemy_id, alchemy_sub_id);
        this.listEquipData.Clear();
        // Copied into the popup's own list, so the caller's list is not held on to.
        this.listEquipData.AddRange(listEquipData);
        UiKit.SetSprite(spr_icon, alchemyDB?.icon_id);
        UIText.Set(lb_set_number, alchemyData is null ? string.Empty : PopAlchemySlot.SetNumberText(alchemyData.set_number, " "));
        UIText.Set(lb_desc, alchemyData is null ? string.Empty : PopAlchemySlot.OptionText(alchemyData, false));
        for (int i = 0; i < slot_equip.Count; i++)
        {
            var cell = slot_equip[i];
            cell.SceneObject.SetActive(i < Shown);
            // The previous run left the cells small and at the crucible, so they go back to their
            // home place and full size.
            cell.Transform.LocalPosition = slotHome[i];
            cell.Transform.LocalScale = Vector3.One;
            if (i < Shown)
            {
                cell.SetData(this.listEquipData[i]);
            }
        }

        bAnimating = true;
        elapsed = 0f;
        _moved = 0;
        Play(snd_open);
        UIText.SetKey(lb_title, "#ui_alchemy_005");
    }

    /// <summary>When piece i starts to move, from the opening.</summary>
    public float MoveStart(int i) => StartDelay + ((i + 1) * fAni_interval);

    /// <summary>When the result shows, from the opening.</summary>
    public float EndTime => MoveStart(Math.Max(0, Shown - 1)) + fAni_move + EndDelay;

    /// <summary>
    /// With the default times piece 0 starts at 0.5 + 0.2 = 0.7 s and piece 4 at 1.5 s, so five
    /// pieces end at 1.5 + 0.1 + 0.5 = 2.1 s.
    /// </summary>
    protected override void Update()
    {
        if (!bAnimating)
        {
            return;
        }

        elapsed += Time.DeltaTime;
        for (int i = 0; i < Shown; i++)
        {
            float start = MoveStart(i);
            if (elapsed < start)
            {
                // Start times grow with i, so no later piece can be due either.
                break;
            }

            // After a long frame several pieces can pass this test in one call, and each still
            // gets its sound.
            if (i >= _moved)
            {
                _moved = i + 1;
                Play(snd_move);
                if (i == Shown - 1)
                {
                    Invoke(nameof(Flash), fAni_move);
                }
            }

            // Share of the flight done, held at 1 after landing: at 0.75 s piece 0 is at 0.05 /
            // 0.1 = 0.5, halfway. A flight time of zero lands at once instead of dividing by zero.
            float p = fAni_move <= 0f ? 1f : Math.Min(1f, (elapsed - start) / fAni_move);
            var t = slot_equip[i].Transform;
            t.LocalPosition = Vector3.Lerp(slotHome[i], MoveTo, p);
            t.LocalScale = Vector3.Lerp(Vector3.One, MoveScale, p);
        }

        if (elapsed >= EndTime)
        {
            bAnimating = false;
            slot_equip.ForEach(static s => s.SceneObject.SetActive(false));
            obj_result?.SetActive(true);
        }
    }

    private void Flash()
    {
        // Switched off first so that an object still active from before is activated afresh.
        obj_flash?.SetActive(false);
        obj_flash?.SetActive(true);
        Play(snd_flash);
    }

    public void OnClickClose()
    {
        // Applies to OK and to closeCallBack alike, as both lead here.
        if (bAnimating)
        {
            return;
        }

        closeCallBack = null;
        PopStack.CloseAt(this);
    }

    private static void Play(AudioClip? clip)
    {
        if (clip is not null && GX.pd.sfxVolume > 0f)
        {
            GX.pd.PlaySound(clip);
        }
    }
}
