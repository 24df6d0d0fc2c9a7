using System.Numerics;
using Engine.Audio;
using Engine.Randomness;
using Engine.Scene;
using Engine.Tweens;
using Game.Account;
using Game.Battle.View;
using Game.Data;

namespace Game.Battle.Flow.Drops;

/// <summary>
/// A reward box of a cleared stage: it jumps out (one after another, half a second apart), glows by
/// its grade, and opens when tapped while the box inventory has room, or by itself a few seconds
/// after landing. Only shown: the clear reply credits its contents.
/// </summary>
public sealed class DropBox : ObjectPoolBase
{
    public const string LackBoxSpaceText = "TXT_LACK_BOX_INVEN";

    /// <summary>Seconds after landing before the box opens by itself.</summary>
    public float clearTime = 3f;

    public float rand_y = 1.5f;
    public bool bCompleted;
    public SceneObject? finishEff;

    /// <summary>The glow by grade.</summary>
    public List<SceneObject> summon_effList = new();

    /// <summary>The glow of a jewel box; the first is used.</summary>
    public List<SceneObject> summon_effJemList = new();

    /// <summary>The box look by grade (index = grade).</summary>
    public List<SceneObject> equipBoxList = new();

    public SceneObject? jwBox;

    /// <summary>Seconds before the finish effect's lasting parts are hidden.</summary>
    public float effect_destroyTime = 1f;

    public string? reward_id { get; set; }

    /// <summary>1 normal, 2 rare, others higher.</summary>
    public int box_grade { get; set; }

    /// <summary>Landing and opening sounds by grade: the first for grade 1, the second for 2, the third for any other.</summary>
    public List<AudioClip> snd_dropList = new();

    public List<AudioClip> snd_obtainList = new();

    public E_RewardType rewardType = E_RewardType.NONE;
    public GameManager? gm;

    private SeededRandom Random => gm?.dropRandom ?? BattleRandom.Current;

    protected override void OnEnable()
    {
        bCompleted = false;
        foreach (var glow in summon_effList.Concat(summon_effJemList))
        {
            glow.SetActive(false);
        }
    }

    protected override void InitData()
    {
    }

    /// <summary>Starts a box of a kind and grade; box <paramref name="idx"/> of a clear jumps out idx half-seconds after the first.</summary>
    public void SetData_2(E_RewardType rewardType, int grade, GameManager? gameManager, int idx)
    {
        Init(ObjectPool.E_ObjectPool.CACHDATA, null);
        SceneObject.SetActive(false);
        gm = gameManager;
        this.rewardType = rewardType;
        SetIcon(grade);
        box_grade = grade;
        Invoke(idx != 0 ? nameof(OnTween) : nameof(OnTweenOneBox), idx * 0.5f);
        Showing();
    }

    /// <summary>The jewel look for a jewel box, the look of its grade for an equipment box; the last look for a grade beyond them.</summary>
    public void SetIcon(int grade)
    {
        foreach (var look in equipBoxList)
        {
            look.SetActive(false);
        }

        jwBox?.SetActive(false);
        if (rewardType == E_RewardType.JWRAND)
        {
            jwBox?.SetActive(true);
        }
        else if (rewardType == E_RewardType.ERAND && equipBoxList.Count > 0)
        {
            // A grade the template has no look for takes its last look rather than none.
            equipBoxList[Math.Clamp(grade, 0, equipBoxList.Count - 1)].SetActive(true);
        }
    }

    /// <summary>Only the first look, as the plain box of the reward lists; nothing in the battle asks for it.</summary>
    public void SetIcon()
    {
        foreach (var look in equipBoxList)
        {
            look.SetActive(false);
        }

        jwBox?.SetActive(false);
        if (equipBoxList.Count > 0)
        {
            equipBoxList[0].SetActive(true);
            if (equipBoxList[0].GetComponent<Engine.Rendering.SpriteRenderer2D>() is { } sprite)
            {
                sprite.Sprite = GameData.GetSpriteNameOfBoxInRewardList(0);
            }
        }
    }

    public bool IsNormalBox() => box_grade == 1;

    public bool IsRareBox() => box_grade == 2;

    /// <summary>A box after the first jumps wide.</summary>
    public void OnTween() => Jump(3f);

    /// <summary>The first box jumps close.</summary>
    public void OnTweenOneBox() => Jump(0.3f);

    private void Jump(float spread)
    {
        SceneObject.SetActive(true);
        float k = gm?.cBattleMgrCamera?.zoomValue ?? 1f;
        var random = Random;
        var p = Transform.Position;
        var to = new Vector3(p.X + random.Range(-spread / k, spread / k), p.Y, p.Z + random.Range(-0.6f, 0.6f));
        Transform.JumpTo(to, random.Range(rand_y * 0.5f, rand_y), 1, 0.5f).OnComplete(OnCompleteDrop);
    }

    public void OnCompleteDrop()
    {
        PlaySound(snd_dropList);
        if (box_grade != 1)
        {
            CoSummonEffect();
        }

        Invoke(nameof(Clear), clearTime);
    }

    public void CoSummonEffect()
    {
        if (GX.pd.IsSleepMode())
        {
            return;
        }

        if (rewardType == E_RewardType.JWRAND)
        {
            summon_effJemList.FirstOrDefault()?.SetActive(true);
        }
        else if (box_grade >= 0 && box_grade < summon_effList.Count)
        {
            summon_effList[box_grade].SetActive(true);
        }
    }

    /// <summary>A tap opens the box while the box inventory has room; otherwise the ticker says it is full and the box opens by itself later.</summary>
    public void OnClick()
    {
        if (GX.pd.IsEnoughBoxSpace(0))
        {
            Clear();
            return;
        }

        GX.gd.GetLineMsg()?.SetMsg(GX.gd.GetTxt(LackBoxSpaceText), 1f, 0f);
    }

    /// <summary>Opens once: the sound and finish effect, the goods counter redrawn, the box back to its pool.</summary>
    public void Clear()
    {
        if (bCompleted)
        {
            return;
        }

        bCompleted = true;
        CancelInvoke(nameof(Clear));
        PlaySound(snd_obtainList);
        PlayEffect(finishEff);
        gm?.um?.SetUI_GoodsData();
        PushObjectPool();
    }

    /// <summary>The finish effect in the acting layer where the box stood, just in front of it; nothing in the idle overlay.</summary>
    public void PlayEffect(SceneObject? template)
    {
        if (template is null || GX.pd.IsSleepMode() || ObjectEffectBase.Take(ObjectPool.E_ObjectPool.BASE, template) is not { } effect)
        {
            return;
        }

        effect.Transform.SetParent(gm?.actingLayer, worldPositionStays: false);
        var p = Transform.Position;
        effect.Transform.Position = p with { Z = p.Z - 0.01f };
        effect.Transform.LocalScale = template.Transform.LocalScale;
        effect.PlayChildren(ObjectEffectBase.SortReset.Keep, effect_destroyTime);
    }

    private void PlaySound(List<AudioClip> clips)
    {
        if (clips.Count < 3)
        {
            return;
        }

        var clip = box_grade switch
        {
            1 => clips[0],
            2 => clips[1],
            _ => clips[2],
        };
        AudioSystem.Of(SceneObject.World).PlayOneShot(clip, GX.pd.sfxVolume);
    }
}
