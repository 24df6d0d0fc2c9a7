using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Rendering;
using Engine.Tweens;
using Game.Account;
using Game.Battle.View;

namespace Game.Battle.Flow.Drops;

/// <summary>
/// A coin or currency item on the battlefield: it jumps out where it fell, and flies to the goods
/// counter when its wave ends or it is tapped, showing the amount it stands for. Only shown: the
/// goods are credited elsewhere.
/// </summary>
public sealed class DropItem : ObjectPoolBase
{
    public float flyingTime = 0.5f;
    public float rand_y = 1.5f;
    public SpriteRenderer2D? spr_icon;
    public SpriteAnimator? animator;
    public E_DropType itemType;
    public AudioClip? snd_obtain;
    public GameManager? gm;
    public bool bCompleted;
    public bool bSkying;
    public bool bOnlyShow;

    /// <summary>Pick the icon by the object's name at the pool set-up.</summary>
    public bool isChangeSprite;

    /// <summary>The amount this coin stands for; 0 for every coin of a drop but the first.</summary>
    public long num { get; set; }

    private Engine.Randomness.SeededRandom Random => gm?.dropRandom ?? BattleRandom.Current;

    protected override void InitData()
    {
        if (isChangeSprite && spr_icon is not null && GX.gd.GetConvertNameDB_sprite_name(SceneObject.Name.ToLowerInvariant()) is { Length: > 0 } sprite)
        {
            spr_icon.Sprite = sprite;
        }
    }

    public void SetData(long n, GameManager? gameManager, bool bOnlyShow, bool bBossDrop)
    {
        Init(ObjectPool.E_ObjectPool.CACHDATA, null);
        this.bOnlyShow = bOnlyShow;
        gm = gameManager;
        num = n;
        bCompleted = false;
        bSkying = false;
        if (bBossDrop)
        {
            Invoke(nameof(OnTweenBossDrop), Random.Range(0f, 3f));
        }
        else
        {
            OnTween();
        }

        Showing();
    }

    public void OnTween() => Jump(1.5f, 0.2f);

    /// <summary>A boss's coins scatter wider, as wide as the camera's zoom allows.</summary>
    public void OnTweenBossDrop()
    {
        float k = gm?.cBattleMgrCamera?.zoomValue ?? 1f;
        Jump(3f / k, 0.6f);
    }

    private void Jump(float spreadX, float spreadZ)
    {
        var random = Random;
        if (animator?.DefaultClip is { } spin)
        {
            animator.Play(spin);
        }

        var p = Transform.Position;
        var to = new Vector3(p.X + random.Range(-spreadX, spreadX), p.Y, p.Z + random.Range(-spreadZ, spreadZ));
        float power = random.Range(rand_y * 0.5f, rand_y);
        Transform.JumpTo(to, power, 1, flyingTime > 0f ? flyingTime : 1f).OnComplete(() =>
        {
            if (snd_obtain is not null)
            {
                AudioSystem.Of(SceneObject.World).PlayOneShot(snd_obtain, GX.pd.sfxVolume);
            }
        });
    }

    /// <summary>The wave ended: the coin flies in a moment later.</summary>
    public void WaveClear() => Invoke(nameof(ObtainSky), Random.Range(0.1f, 0.2f));

    public void OnClick() => ObtainSky();

    /// <summary>Flies once to the counter's corner of the camera, shrinking, with its amount shown unless only shown.</summary>
    public void ObtainSky()
    {
        if (bSkying)
        {
            return;
        }

        animator?.StopAndReset();
        var camera = gm?.GetGameCamera() as Engine.Cameras.OrthographicCamera;
        float f = camera is { Zoom: > 0f } cam ? cam.Zoom : 1f;
        float cameraX = camera?.Transform.Position.X ?? 0f;
        float duration = Random.Range(0.5f, 0.7f);
        Transform.KillTweens();
        Transform.MoveTo(new Vector3(cameraX - (7f / f), 4f / f, Transform.Position.Z), duration).OnComplete(Clear);
        Transform.ScaleTo(0.5f, duration);
        bSkying = true;
        if (!bOnlyShow)
        {
            CreateCoinNum(num);
        }
    }

    /// <summary>The amount as a rising label, unless a side view is on, labels are switched off or there is none.</summary>
    public void CreateCoinNum(long n)
    {
        var pd = GX.pd;
        if (pd.aloneMode != 0 || pd.GetDamageLabelOption() == E_DamageLabelOption.DONT_SEE || n == 0)
        {
            return;
        }

        string name = itemType == E_DropType.ORACLE ? nameof(Units.LabelType.LabelOracle) : nameof(Units.LabelType.LabelGold);
        if (ObjectPool.Instance.PopObjectPool(ObjectPool.E_ObjectPool.IMAGELABEL, name)?.GetComponent<HitedLabel3>() is { } label)
        {
            label.Init(ObjectPool.E_ObjectPool.IMAGELABEL, null);
            label.SetParent(gm?.trLabelLayer, "+" + n.ToString(System.Globalization.CultureInfo.InvariantCulture));
            label.ShowGoldLabel(Transform);
        }
    }

    /// <summary>Collected once: the goods counter redraws and the coin goes back to its pool.</summary>
    public void Clear()
    {
        if (bCompleted)
        {
            return;
        }

        bCompleted = true;
        gm?.um?.SetUI_GoodsData();
        PushObjectPool();
    }
}
