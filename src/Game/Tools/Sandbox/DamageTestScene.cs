using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Cameras;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Battle.Flow.Status;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Battle.View;
using Game.Data;
using Game.UI;

namespace Game.Tools.Sandbox;

/// <summary>
/// The developers' sandbox battle: one hero of typed stats against a training dummy, no server and no
/// account; the total damage dealt to the dummy jumps on its label at every hit.
/// </summary>
public sealed partial class DamageTestScene : Component
{
    public const string SceneName = "DamageTestScene";
    public const string SandboxMap = "Map1";
    public const string DefaultAttack = "W_001";
    public const string BadValueText = "올바른 값을 입력하시오.";
    public const string UiBackText = "스페이스 키를 누르면 다시 켜집니다.";
    public const string SwapFailedText = "뭔가 잘못되었다.";

    public bool isPlay;
    public GameManager? gm;
    public LineMsg? lineMsg;
    public GameData gd = GX.gd;
    public OrthographicCamera? cam;
    public float minClampX = -2.4f;
    public float maxClampX = 3.0f;
    public DummyUnit? woodDummy;
    public SceneObject? obj_dummySuperOn;
    public HeroUnit? cHero;
    public long totalDmg;
    public Label? dmgTxt;
    public Tween? currTweener;
    public Transform? leftMenuTr;
    public int currMenu;
    public float tweenDuration = 0.25f;
    public float leftTweenValue;
    public bool val;
    public SceneObject? obj_auto;
    public SceneObject? obj_auto_real;
    public SpriteWidget? spr_cam;
    public TextInput? vehicleInput;
    public Toggle?[] left_toggleGroups = [];
    public SceneObject?[] left_toggleObjects = [];
    public TextInput? lvlInput, attInput, defInput, atkSpdInput, atkDelayInput, hpInput, avoidInput, criRateInput, criDmgInput, moveSpdInput, skillCoolInput, pierceInput, eliteBossDmgInput;
    public Transform? leftMenuBtnTr;
    public Vector3 leftInitPos;
    public UIManager? um;
    public bool zeroSkillCoolTime = true;

    /// <summary>Where measured rows go.</summary>
    public DevClipboard clipboard = new();

    /// <summary>The pointer's screen position for the dummy control; the input's pointer unless a test sets it.</summary>
    public Func<Vector2>? pointer;

    protected override void Awake()
    {
        if (woodDummy is { } dummy)
        {
            dummy.onHitCallBack += OnAttackDummy;
        }

        (string Value, TextInput? Input)[] defaults =
        [
            ("1", lvlInput), ("1", attInput), ("1", defInput), ("1", atkSpdInput), ("0.3", atkDelayInput), ("100", hpInput),
            ("0", avoidInput), ("0", criRateInput), ("50", criDmgInput), ("1", moveSpdInput), ("0", skillCoolInput), ("0", pierceInput), ("0", eliteBossDmgInput),
        ];
        foreach (var (value, input) in defaults)
        {
            if (input is not null)
            {
                input.Value = value;
            }
        }

        leftInitPos = leftMenuTr?.LocalPosition ?? Vector3.Zero;
        ObjectPool.Instance.Init();
        gd.LoadHeroBaseTexture();
        gd.curScene = E_SceneType.TEST;
    }

    protected override void Start() => StartRoutine(SetUp());

    /// <summary>The scene's set-up, at the end of the frame: the hero in the camera, the map, its looks, the first attack, the catalogues and the skill buttons.</summary>
    private IEnumerator SetUp()
    {
        yield return null;
        if (gm is not null)
        {
            gm.SetHero(cHero);
            gm.cBattleMgrCamera?.SetCamTargetUnit(cHero?.Transform);
            gm.cBattleMgrMap?.ChangeMap(SandboxMap);
        }

        cHero?.LoadEquip();
        SetHeroAttack1_Warrior(DefaultAttack);
        InitAllEquips();
        InitAllAvatars();
        InitAllSkill();
        um?.skillMgr?.InitHeroSkill(cHero);
        um?.InitPanels(); // the interface skips them in a test scene: its boxes would stay empty
    }

    protected override void Update()
    {
        if (!isPlay && gd.isLoaded)
        {
            isPlay = true;
        }

        var input = InputState.Of(SceneObject.World);
        if (input.GetKeyDown(Key.Escape))
        {
            if (currMenu == 1)
            {
                CloseLeftMenu();
            }

            currMenu = 0;
        }

        if (input.GetKeyDown(Key.Space) && um is not null && !um.SceneObject.ActiveSelf)
        {
            UIAndDummyOn();
        }
    }

    /// <summary>The dummy's hit callback: damage (a negative change) adds to the total, healing takes from it.</summary>
    public void OnAttackDummy(long change)
    {
        totalDmg -= change;
        if (dmgTxt is null)
        {
            return;
        }

        dmgTxt.Text = totalDmg.ToString(CultureInfo.InvariantCulture);
        if (currTweener is { } running)
        {
            running.Goto(0f);
            running.Kill();
        }

        currTweener = dmgTxt.Transform.PunchScale(Vector3.One, 0.15f, 10, 1f);
    }

    public void SetLvl() => SetInt(lvlInput, v => Stats!.Level = v);
    public void SetAtt() => SetInt(attInput, v => Stats!.AttackPoint = v);
    public void SetDef() => SetInt(defInput, v => Stats!.DefensePoint = v);
    public void SetAttSpd() => SetFloat(atkSpdInput, v => Stats!.AttackSpeed = v);
    public void SetAttDelay() => SetFloat(atkDelayInput, v => Stats!.AttackDelay = v);
    public void SetHp() => SetInt(hpInput, v => Stats!.HealthPoint = v);
    public void SetAvoid() => SetFloat(avoidInput, v => Stats!.AvoidRate = v);
    public void SetCriRate() => SetFloat(criRateInput, v => Stats!.CriticalRate = v);
    public void SetCriDmg() => SetFloat(criDmgInput, v => Stats!.CriticalPoint = v);
    public void SetMoveSpeed() => SetFloat(moveSpdInput, v => Stats!.MoveSpeed = v);
    public void SetPierce() => SetInt(pierceInput, v => Stats!.PiercePoint = v);

    // These inputs are shown but change nothing.
    public void SetSkillCool() { }

    public void SetEliteBossDmg() { }

    public void PlayGame() { }

    private StatManager? Stats => cHero?.statData;

    private delegate bool Parser<T>(string? text, out T value);

    private static bool ParseInt(string? text, out int value) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    private static bool ParseFloat(string? text, out float value) => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    private void SetInt(TextInput? input, Action<int> write) => SetStat<int>(input, ParseInt, write);

    private void SetFloat(TextInput? input, Action<float> write) => SetStat<float>(input, ParseFloat, write);

    // A value that does not parse changes nothing and says so on the sandbox's ticker.
    private void SetStat<T>(TextInput? input, Parser<T> parse, Action<T> write)
    {
        if (!parse(input?.Value, out T value))
        {
            lineMsg?.SetMsg(BadValueText, 1f, 0f);
        }
        else if (Stats is not null)
        {
            write(value);
        }
    }

    public void OnClickLeftBtn()
    {
        if (currMenu != 1)
        {
            OpenLeftMenu();
            currMenu = 1;
        }
        else
        {
            CloseLeftMenu();
            currMenu = 0;
        }
    }

    public void CloseMenu(int menu)
    {
        if (menu == 1)
        {
            CloseLeftMenu();
        }

        currMenu = 0;
    }

    private void OpenLeftMenu()
    {
        Turn(leftMenuBtnTr, -180f);
        leftMenuTr?.LocalMoveXTo(leftTweenValue, tweenDuration);
    }

    private void CloseLeftMenu()
    {
        Turn(leftMenuBtnTr, 180f);
        leftMenuTr?.LocalMoveXTo(leftInitPos.X, tweenDuration);
    }

    private void Turn(Transform? arrow, float degrees)
    {
        if (arrow is not null)
        {
            arrow.LocalRotateTo(arrow.LocalEulerAngles + new Vector3(0f, 0f, degrees), tweenDuration);
        }
    }

    /// <summary>A side-menu tab: shows the page of every tab that is on.</summary>
    public void OpenLeftToggle(Toggle toggle)
    {
        if (!toggle.Value)
        {
            return;
        }

        for (int i = 0; i < left_toggleObjects.Length && i < left_toggleGroups.Length; i++)
        {
            left_toggleObjects[i]?.SetActive(left_toggleGroups[i]?.Value == true);
        }
    }

    public void OnClickDummySuper()
    {
        if (woodDummy is not { } dummy)
        {
            return;
        }

        bool fixedNow = dummy.unitType2 != E_UnitType2.FIXED_UNIT;
        dummy.unitType2 = fixedNow ? E_UnitType2.FIXED_UNIT : E_UnitType2.NONE;
        obj_dummySuperOn?.SetActive(fixedNow);
    }

    public void OnClickHeroStop()
    {
        obj_auto?.SetActive(!obj_auto.ActiveSelf);
        val = !val;
        cHero?.ForceStop(val);
    }

    public void OnClickHeroAutoSkill()
    {
        if (obj_auto_real is null)
        {
            return;
        }

        obj_auto_real.SetActive(!obj_auto_real.ActiveSelf);
        gd.SetSkillAuto(obj_auto_real.ActiveSelf);
        gd.GetSkillAuto();
    }

    public void OnClickCamFollow()
    {
        if (gm is null)
        {
            return;
        }

        gm.isFollowCamera = !gm.isFollowCamera;
        UiKit.SetSprite(spr_cam, gm.isFollowCamera ? "camera_icon" : "camera_off_icon");
    }

    public void OnClickUIOff()
    {
        um?.cLineMsg?.SetMsg(UiBackText, 1f, 0f);
        Invoke(nameof(InvokeUIAndDummyOff), 1f);
    }

    public void InvokeUIAndDummyOff() => SetInterface(false);

    public void UIAndDummyOn() => SetInterface(true);

    // Off leaves only the hero, its effects and the unseen dummy before the plain backdrop; on is its exact opposite.
    private void SetInterface(bool on)
    {
        um?.SceneObject.SetActive(on);
        gm?.trLabelLayer?.SceneObject.SetActive(on);
        if (woodDummy is { } dummy)
        {
            // Our dummy's figure is drawn by the skeleton stand-in where a sprite animator would be.
            DummyFigure(dummy)?.SetActive(on);
            if (dummy.shadow is { } shadow)
            {
                shadow.Transform.LocalScale = on ? Vector3.One : Vector3.Zero;
            }

            dummy.resistKnocked = !on;
            if (dummy.hpBar is { } bar)
            {
                foreach (var drawer in bar.GetComponentsInChildren<Engine.Rendering.Renderer2D>(includeInactive: true))
                {
                    drawer.Enabled = on;
                }
            }
        }

        gm?.cBattleMgrMap?.SceneObject.SetActive(on);
        gm?.thirdaryBg?.SceneObject.SetActive(!on);
    }

    /// <summary>The node that draws the dummy: its sprite animator's, or its skeleton's.</summary>
    public static SceneObject? DummyFigure(DummyUnit dummy) => dummy.animator?.SceneObject ?? dummy.bone_animation?.SceneObject;

    /// <summary>The dummy follows the pointer's world x, clamped and spread three times, from the battle camera's x.</summary>
    public void SliderWoodDummyTarget()
    {
        if (!isPlay || woodDummy is not { } dummy || cam is null)
        {
            return;
        }

        var screen = pointer?.Invoke() ?? InputState.Of(SceneObject.World).PointerPosition;
        float x = Math.Clamp(cam.ScreenToWorld(screen).X, minClampX, maxClampX);
        float camX = gm?.cBattleMgrCamera?.Transform.Position.X ?? 0f;
        var p = dummy.Transform.Position;
        dummy.Transform.Position = p with { X = x * 3f + camX };
    }

    /// <summary>Replaces the hero by the vehicle typed in, keeping the typed stats.</summary>
    public void SetVehicle()
    {
        try
        {
            string id = vehicleInput?.Value ?? string.Empty;
            var store = Engine.Resources.ResourceStore.Of(SceneObject.World);
            var template = store.LoadTemplate($"{UnitCamp.VehicleFolder}/{id}/{id}") ?? throw new InvalidOperationException("no vehicle " + id);
            var kept = cHero!.statData.unitData;
            GX.pd.VehicleEquipSlot = id;
            var old = cHero;
            var obj = store.Instantiate($"{UnitCamp.VehicleFolder}/{id}/{id}", old.Transform.Parent);
            if (obj is null || template is null)
            {
                return;
            }

            obj.Transform.Position = old.Transform.Position;
            SceneObject.Destroy(old.SceneObject);
            cHero = obj.GetComponent<HeroUnit>();
            StartRoutine(SetUp());
            cHero!.SetClipName();
            cHero.heroType = E_HeroType.VEHICLE;
            cHero.statData.unitData = kept;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            Log.Warning(SwapFailedText);
        }
    }

    /// <summary>While skill picks are free, every cooldown length is 0, so each skill is ready again at once.</summary>
    public void HeroSkillCoolTimeZero()
    {
        if (!zeroSkillCoolTime || cHero is null)
        {
            return;
        }

        Array.Clear(cHero.skill_cool_time);
    }

    /// <summary>The hero's nine debuff resistances for a class (1 warrior, 2 ranger, 3 magician).</summary>
    public void SetHeroResist(int classType)
    {
        if (cHero is null)
        {
            return;
        }

        var resist = cHero.statData.unitData.Debuff_Resist;
        for (int i = 0; i < 9 && i < resist.Length; i++)
        {
            resist[i] = gd.GetStat_DebuffResist(i, classType, gd.StatOptionReader);
        }
    }
}
