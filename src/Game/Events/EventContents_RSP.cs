/*
 * Runs the duel on the board. OpenUI stores the event, resets the screen and draws the saved
 * state; OnClickStart then resumes a running game or asks the server for a new one, and Play opens
 * the board for a hand. MyChoice sends the hand, and CallbackRpsEventReward stores the answer and
 * starts the coroutine that acts out the win, loss or draw. RefreshUI redraws the board from the
 * stored user event, so callbacks must save server data before calling it. MyType, ChoiceAni and
 * GameStart together decide whether a hand is accepted.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Rendering;
using Engine.Scene;
using Engine.Scheduling;
using Engine.Tweens;
using Engine.UI;
using Game.Data;
using Game.Data.Tables;
using Game.Lobby;
using Game.Net;
using Game.Net.Records;
using Game.Shop;
using Game.Startup;
using Game.UI;

namespace Game.Events;

/// <summary>
/// Rock-paper-scissors against a monster over a ladder of rounds: the player's three hearts against
/// the round's, the server choosing the monster's hand and the outcome; a cleared round may be
/// claimed or played on for the next prize, a lost game pays the round's consolation.
/// </summary>
public sealed partial class EventContents_RSP : Component
{
    /// <summary>
    /// The values double as indices into tex_RSP_Type and obj_btn_choice. The server counts hands
    /// from 1, so ROCK (1) is sent as 2, and an answer of 3 is read back as PAPER (2). NONE lies
    /// outside both arrays and must not be used as an index.
    /// </summary>
    public enum RSPTYPE
    {
        SCISSORS = 0,
        ROCK = 1,
        PAPER = 2,
        NONE = 3,
    }

    public const int PlayerHearts = 3;
    /// <summary>
    /// Seconds between two pictures of the cycling hands; a full turn through the three takes 0.3
    /// seconds.
    /// </summary>
    public const float CycleSeconds = 0.1f;
    public const string MonsterIdle = "idle", MonsterAttack = "attack", MonsterFall = "fall";

    /// <summary>
    /// MyType stays set from the press until the exchange has been shown or has failed, and
    /// MyChoice sends nothing while it is set. Each path that lets the player choose again must put
    /// it back to NONE.
    /// </summary>
    public RSPTYPE MyType = RSPTYPE.NONE, EnemyType = RSPTYPE.NONE;
    /// <summary>
    /// The round of the saved state; 0 means no game is under way, and the board then previews
    /// round 1.
    /// </summary>
    public int iRound;
    /// <summary>
    /// GameStart is true between Play and EndGame. ChoiceAni blocks further presses after a hand is
    /// chosen, until RefreshUI, Play or OnRequestFailed clears it.
    /// </summary>
    public bool GameStart, ChoiceAni;
    public EventManagerDB? cEventDB;
    public EventRPSDB? RPSDB;
    public T_WEB_USER_EVENT? USER_EVENT_DATA;
    /// <summary>
    /// The id of the monster now standing, compared in SetMonsterUnit so that redrawing the same
    /// round keeps its figure.
    /// </summary>
    public string monid = string.Empty;
    public SpriteWidget? my_choice_type, enemy_choice_type;
    public string[] tex_RSP_Type = ["rsp_scissors", "rsp_rock", "rsp_paper"];
    /// <summary>
    /// The hand each picture shows next, kept within 0 to 2 by CycleHands.
    /// </summary>
    public int SpinMyTypeIndex, SpinEnemyTypeIndex;
    public bool IsMySpinType, IsEnemySpinType;
    public SceneObject[] obj_btn_choice = [];
    public SceneObject? obj_btn_game_start;
    public Label? lb_Btn_GameStart, lb_btn_reward_list, lb_Reward_title, lb_Next_Reward_title, lb_Round, lb_free_count, lb_time;

    /// <summary>
    /// What the last hand did, until the next is chosen: the exchange's sounds say it, and without
    /// them (or with a draw, which moves no heart) the board would only start cycling again.
    /// </summary>
    public Label? lb_exchange;
    public SpriteWidget[] myHearts = [], enemyHearts = [];
    public Grid? tr_my_hp, tr_enemy_hp;
    public RewardItemSlot? reward_slot, next_reward_slot;
    public Transform? t_unit, tr_grave;
    public SceneObject? curUnit;
    public SkeletonAnimation? EnemyAnimatior;
    public SceneObject? obj_EnemyHitEff, obj_MyHitEff;

    /// <summary>The bursts of an exchange: the pair meeting, then its outcome (win, lose, draw).</summary>
    public ParticleEmitter? ChoiceEff;
    public ParticleEmitter[] Win_Lose_Draw = [];

    /// <summary>The puff on a heart as it goes black, moved onto that heart.</summary>
    public SceneObject? obj_lose_eff;
    public ParticleEmitter? particle_lose_eff;

    /// <summary>The dust where the fallen hero's grave lands.</summary>
    public ParticleEmitter? grave_dust;
    public AudioClip? Sound_Hit, Sound_lose, Sound_Win, Sound_Choice, Sound_Dust, Sound_PlayerDie, Sound_EnemyDie;
    public MainScene? main;
    public PopEventRsp_Rewardlist? Rewardlist;
    public PopEventRsp_Result? popresult;
    public PopBuyAsk? popask;

    /// <summary>The exchange being shown, read by its sequence.</summary>
    public T_WEB_EVENT_RPS_EVENT_REWARD? lastExchange;

    // The daily reset: 0 before the first frame, 1 while the time is ahead, 2 once fetched.
    private int _resetState;
    /// <summary>
    /// The coroutine acting out the current exchange. It is stopped before another starts and in
    /// Hide, so two sequences never blacken hearts at once.
    /// </summary>
    private Routine? _sequence;

    public bool IsShown => SceneObject.ActiveSelf;

    /// <summary>
    /// The end of the exchange request's address, by which the failure handler tells a failed hand
    /// from other failed requests.
    /// </summary>
    public const string ExchangePath = "BHEvent/RPSEventReward";

    /// <summary>
    /// Set at the first opening, so that reopening the board does not add a second failure handler.
    /// </summary>
    private bool _listening;

    public void OpenUI(EventManagerDB? db)
    {
        if (!_listening)
        {
            _listening = true;
            ZIRizoVozoror.Instance.RequestFailed += f =>
            {
                // The request object keeps this handler for as long as it lives, so the handler
                // first checks that the component still exists.
                if (IsAlive && f.Command.GetUrl().EndsWith(ExchangePath, StringComparison.Ordinal))
                {
                    OnRequestFailed();
                }
            };
        }

        cEventDB = db;
        SceneObject.SetActive(true);
        // OnShow ends any game on screen before RefreshUI draws the saved state. A game still
        // running on the server therefore waits behind the start button, which resumes it.
        OnShow();
        RefreshUI();
    }

    public void Hide()
    {
        StopCycles();
        // Stopping the sequence keeps a half-shown exchange from opening the result popup after
        // the board has been closed.
        StopRoutine(_sequence);
        SceneObject.SetActive(false);
    }

    private void OnShow()
    {
        UIText.SetKey(lb_btn_reward_list, "TXT_REWARD_LIST");
        UIText.SetKey(lb_Reward_title, "TXT_REWARD_CURR");
        UIText.SetKey(lb_Next_Reward_title, "TXT_REWARD_NEXT");
        UIText.SetKey(lb_Btn_GameStart, "TXT_GAME_START");
        // The two pictures start on different hands and move one step together, so they go 0 and
        // 2, then 1 and 0, then 2 and 1, and never show the same hand while cycling.
        SpinMyTypeIndex = (int)RSPTYPE.SCISSORS;
        SpinEnemyTypeIndex = (int)RSPTYPE.PAPER;
        main?.SetHeroPosition(E_HeroPosition.EVENT);
        PlayMonster(MonsterIdle);
        obj_EnemyHitEff?.SetActive(false);
        obj_MyHitEff?.SetActive(false);
        obj_lose_eff?.SetActive(false);
        EndGame();
        // Back to 0, so that a reset time already past triggers one new fetch at each opening.
        _resetState = 0;
    }

    /// <summary>The round, the player's hearts and the monster's of a state: "round=hp/hp"; no state or a malformed one is round 0 with full hearts.</summary>
    public static (int Round, int MyHp, int EnemyHp) ParseValue(string? value)
    {
        // All parts must be present and numeric: "3=2/5" gives round 3 with 2 hearts against 5,
        // while "3=2" or "a=2/5" falls through to the default below.
        if (value is not null && value.Split('=') is [var round, var hp] && hp.Split('/') is [var mine, var theirs]
            && int.TryParse(round, NumberStyles.Integer, CultureInfo.InvariantCulture, out int r)
            && int.TryParse(mine, NumberStyles.Integer, CultureInfo.InvariantCulture, out int m)
            && int.TryParse(theirs, NumberStyles.Integer, CultureInfo.InvariantCulture, out int e))
        {
            return (r, m, e);
        }

        // The -1 stands for an unknown monster health. RefreshUI reads the health values only for
        // a round other than 0, so it is not used there.
        return (0, PlayerHearts, -1);
    }

    /// <summary>
    /// Rows are keyed by stage and round, so stage "s" and round 2 look up "s_2". A null answer is
    /// how RefreshUI learns that the ladder has no such round.
    /// </summary>
    public EventRPSDB? Row(int round) => GX.gd.GetEventRPSDB(StageKey + "_" + round.ToString(CultureInfo.InvariantCulture));

    /// <summary>The stage key of the monster rows: the event's first key.</summary>
    public string StageKey => cEventDB?.event_key is [var first, ..] ? first : string.Empty;

    /// <summary>
    /// Redraws the whole board from the stored user event and unlocks the choice at the end. It
    /// leaves MyType and GameStart alone, so callers that let play go on clear MyType themselves.
    /// </summary>
    public void RefreshUI()
    {
        foreach (var button in obj_btn_choice)
        {
            button.SetActive(true);
        }

        // A lost game hides the hero and drops the grave, so both are put back before the new
        // state is drawn.
        main?.cHeroPlay?.SceneObject.SetActive(true);
        if (tr_grave is not null)
        {
            tr_grave.LocalPosition = new Vector3(0f, 524f, 0f);
        }

        main?.cHeroPlay?.Play(Visuals.PuppetFigure.Idle);
        USER_EVENT_DATA = GX.pd.GetEventData(cEventDB?.id);
        int free = cEventDB?.free_count ?? 0;
        int played = USER_EVENT_DATA?.daily_play_count ?? 0;
        // Clamped at 0 because paid games also raise the day's count: 3 free games and 5 played
        // show 0/3, not -2/3.
        UIText.Set(lb_free_count, UIText.Get("#convert_name_159") + " [1EFF00FF]" + Math.Max(free - played, 0).ToString(CultureInfo.InvariantCulture) + "/" + free.ToString(CultureInfo.InvariantCulture));
        var (round, myHp, enemyHp) = ParseValue(USER_EVENT_DATA?.event_value);
        iRound = round;
        // Round 0 borrows the row, monster and prizes of round 1, so a player without a running
        // game sees what the first round offers.
        int p = iRound == 0 ? 1 : iRound;
        UIText.Set(lb_Round, GameData.FormatText(UIText.Get("TXT_RSP_ROUND"), p));
        RPSDB = Row(p);
        SetMonsterUnit(RPSDB?.resource_id);
        int hearts = RPSDB?.enemy_hp ?? 0;
        // Colours are wiped to white first, because only lost hearts are blackened below and old
        // black ones would otherwise stay.
        foreach (var heart in myHearts)
        {
            heart.Color = Color.White;
        }

        for (int i = 0; i < enemyHearts.Length; i++)
        {
            enemyHearts[i].SceneObject.SetActive(i < hearts);
            enemyHearts[i].Color = Color.White;
        }

        // Skipped for round 0, where the parsed health may be the -1 default: with 3 hearts, 3 -
        // (-1) would blacken the whole row of an unhurt monster.
        if (iRound != 0)
        {
            // Lost hearts go black from the left: with 1 of 3 left, cells 0 and 1 turn black. The
            // second condition keeps the count inside the array.
            for (int i = 0; i < PlayerHearts - myHp && i < myHearts.Length; i++)
            {
                myHearts[i].Color = Color.Black;
            }

            for (int i = 0; i < hearts - enemyHp && i < enemyHearts.Length; i++)
            {
                enemyHearts[i].Color = Color.Black;
            }
        }

        // Called after the hearts are switched on or off, so the grids are laid out for the cells
        // now visible.
        tr_my_hp?.Reposition();
        tr_enemy_hp?.Reposition();
        // The prize for clearing round p is read from row p + 1 and the one after it from p + 2,
        // so round 1 shows rows 2 and 3. Without a row p + 1 the slots keep what they had; without
        // p + 2 the second slot is hidden.
        var ladder = Row(p + 1);
        if (ladder is not null)
        {
            reward_slot?.SetData(ladder.win_reward_type, ladder.win_reward_value);
            var next = Row(p + 2);
            next_reward_slot?.SceneObject.SetActive(next is not null);
            if (next is not null)
            {
                next_reward_slot!.SetData(next.win_reward_type, next.win_reward_value);
            }
        }

        PlayMonster(MonsterIdle);
        ChoiceAni = false;
    }

    public void SetMonsterUnit(string? unitId)
    {
        // An unchanged id keeps the standing figure, which is why RefreshUI plays the idle clip
        // itself: a monster that has fallen would otherwise stay down.
        if (EventText.IsNone(unitId) || unitId == monid || t_unit is null)
        {
            return;
        }

        if (curUnit is { IsAlive: true } old)
        {
            SceneObject.Destroy(old);
        }

        monid = unitId!;
        curUnit = MakeMonster(t_unit, monid, out EnemyAnimatior);
        PlayMonster(MonsterIdle);
    }

    /// <summary>
    /// Takes one of three ways: a running round resumes without a request, a free game starts at
    /// once, and after the free games are used up the popup asks for the fee. Nothing happens while
    /// a request is out.
    /// </summary>
    public void OnClickStart()
    {
        if (GX.gd.IsConnecting() || cEventDB is not { } db)
        {
            return;
        }

        if (iRound > 0)
        {
            Play();
            return;
        }

        int played = USER_EVENT_DATA?.daily_play_count ?? 0;
        if (played < db.free_count)
        {
            Start(1);
            return;
        }

        // With 3 free games and a fee of 10, the fourth game (3 played) costs 10 and the sixth (5
        // played) costs 30.
        int cost = PaidCost(db, played);
        if (popask is not { } ask)
        {
            return;
        }

        ask.SetActionYes(() =>
        {
            // The balance is read when the player agrees, not when the question opens, so it
            // reflects the money held at that moment.
            if (GX.pd.GetOwnMoney(db.refresh_cost_type) >= cost)
            {
                Start(0);
            }
            else
            {
                GX.gd.ShowLineMsg("TXT_LACK_MONEY");
                Idle();
            }
        });
        ask.SetActionNo(Idle);
        ask.Open(UIText.Get("TXT_EVENT_BUY_ASK"), db.refresh_cost_type, cost);
    }

    /// <summary>The n-th paid game of the day costs n times the fee.</summary>
    public static int PaidCost(EventManagerDB db, int played) => db.refresh_cost_value * (played - db.free_count + 1);

    private void Idle()
    {
        RefreshUI();
        EndGame();
    }

    private void Start(int isFree)
    {
        // The callback is set before the request goes out, so the answer finds its receiver.
        BHRecvManager.Instance.callback_event_rps_event_start = CallbackRpsEventStart;
        ZIRizoVozoror.Instance.BHEventRPSEventStart(cEventDB!.id, isFree);
    }

    public void CallbackRpsEventStart(T_WEB_EVENT_RPS_EVENT_START RDATA)
    {
        // Goods and user event are stored first, because RefreshUI takes the round and hearts from
        // that store; Play comes last and opens the fresh board for a hand.
        GX.pd.SetUserGoodsData(RDATA.goods_data);
        GX.pd.SetUserEvent(RDATA.tbl_user_event_list);
        main?.SetTopData();
        RefreshUI();
        Play();
    }

    public void Play()
    {
        // Both locks, ChoiceAni and MyType, are cleared here, since either one left set would make
        // MyChoice ignore the first hand.
        ChoiceAni = false;
        GameStart = true;
        obj_btn_game_start?.SetActive(false);
        my_choice_type?.SceneObject.SetActive(true);
        enemy_choice_type?.SceneObject.SetActive(true);
        MyType = RSPTYPE.NONE;
        EnemyType = RSPTYPE.NONE;
        UIText.Set(lb_exchange, string.Empty);
        StartCycles();
    }

    /// <summary>The game ended on screen: the start button back, the hands hidden, no game running.</summary>
    public void EndGame()
    {
        StopCycles();
        obj_btn_game_start?.SetActive(true);
        my_choice_type?.SceneObject.SetActive(false);
        enemy_choice_type?.SceneObject.SetActive(false);
        UIText.Set(lb_exchange, string.Empty);
        // From here on MyChoice and OnRequestFailed return at once, so late presses and failures
        // cannot set the hands cycling again.
        GameStart = false;
    }

    public void OnClickScissors() => MyChoice(RSPTYPE.SCISSORS);

    public void OnClickRock() => MyChoice(RSPTYPE.ROCK);

    public void OnClickPaper() => MyChoice(RSPTYPE.PAPER);

    public void MyChoice(RSPTYPE type)
    {
        if (!GameStart || ChoiceAni)
        {
            return;
        }

        ChoiceAni = true;
        // A second lock beside ChoiceAni: the daily reset in Update can call RefreshUI, which
        // clears ChoiceAni while a hand still waits for its answer, but MyType remains set.
        if (MyType != RSPTYPE.NONE || cEventDB is null)
        {
            return;
        }

        GX.pd.PlaySound(Sound_Choice);
        MyType = type;
        StartCycles(); // the last pair and its line give way while this hand waits for its answer
        // The pressed button disappears to mark the choice. RefreshUI brings it back after the
        // exchange, and OnRequestFailed after a failure.
        obj_btn_choice[(int)type].SetActive(false);
        BHRecvManager.Instance.callback_event_rps_event_reward = CallbackRpsEventReward;
        ZIRizoVozoror.Instance.BHEventRPSEventReward(cEventDB.id, (int)type + 1);
    }

    /// <summary>A failed exchange lets go of the hands: the mark off, no hand, the cycles on, every button back.</summary>
    public void OnRequestFailed()
    {
        if (!GameStart)
        {
            return;
        }

        ChoiceAni = false;
        MyType = RSPTYPE.NONE;
        foreach (var button in obj_btn_choice)
        {
            button.SetActive(true);
        }

        StartCycles();
    }

    public void CallbackRpsEventReward(T_WEB_EVENT_RPS_EVENT_REWARD RDATA)
    {
        GX.pd.SetUserEvent(RDATA.tbl_user_event_list);
        GX.pd.SetUserGoodsData(RDATA.goods_data);
        main?.SetTopData();
        // The same callback also receives the answer to claiming the prize. No hands were played
        // then, so the game is closed and redrawn without a sequence.
        if (RDATA.player_choice == ZIRizoVozoror.RpsTakeReward)
        {
            EndGame();
            RefreshUI();
            return;
        }

        // Only 1 to 3 maps onto a hand; with another value EnemyType keeps what it held before.
        if (RDATA.enemy_choice is >= 1 and <= 3)
        {
            EnemyType = (RSPTYPE)(RDATA.enemy_choice - 1);
        }

        Burst(ChoiceEff);
        // The cycles must stop before the hands are shown, or their next step would paint over the
        // real pair within a tenth of a second.
        StopCycles();
        ShowHand(my_choice_type, MyType);
        ShowHand(enemy_choice_type, EnemyType);
        lastExchange = RDATA;
        // An unknown result gives -1 and plays no outcome burst.
        int outcome = Array.IndexOf(Outcomes, RDATA.game_result);
        if (outcome >= 0 && outcome < Win_Lose_Draw.Length)
        {
            Burst(Win_Lose_Draw[outcome]);
        }

        UIText.Set(lb_exchange, ExchangeText(RDATA.game_result));
        StopRoutine(_sequence);
        _sequence = RDATA.game_result switch
        {
            "win" => StartRoutine(HeroStrikes(RDATA)),
            "lose" => StartRoutine(MonsterStrikes(RDATA)),
            "draw" => StartRoutine(Draw()),
            _ => null,
        };
    }

    /// <summary>The line naming an exchange's outcome; empty for an outcome the game does not know.</summary>
    public static string ExchangeText(string? result) => result switch
    {
        "win" => UIText.Get("TXT_RSP_HAND_WIN"),
        "lose" => UIText.Get("TXT_RSP_HAND_LOSE"),
        "draw" => UIText.Get("TXT_RSP_HAND_DRAW"),
        _ => string.Empty,
    };

    /// <summary>
    /// Strikes at 0.5 seconds, lands the hit at 1.0 and decides at 1.5. The server's new state is
    /// already stored by then, but the board is redrawn from it only in Continue, so the heart
    /// seems to go with the blow.
    /// </summary>
    private IEnumerator HeroStrikes(T_WEB_EVENT_RPS_EVENT_REWARD r)
    {
        yield return new WaitForSeconds(0.5f);
        main?.cHeroPlay?.Play(Visuals.PuppetFigure.Attack);
        yield return new WaitForSeconds(0.5f);
        main?.cHeroPlay?.Play(Visuals.PuppetFigure.Idle);
        obj_EnemyHitEff?.SetActive(true);
        GX.pd.PlaySound(Sound_Hit);
        LoseHeart(enemyHearts);
        main?.foregroundMgr?.ShakeCamera(4, 0.03f);
        // old_enemy_hp is the health before this hand, so 1 means this hit took the last heart.
        if (r.old_enemy_hp == 1)
        {
            PlayMonster(MonsterFall);
            GX.pd.PlaySound(Sound_EnemyDie);
        }

        yield return new WaitForSeconds(0.5f);
        obj_EnemyHitEff?.SetActive(false);
        if (r.old_enemy_hp == 1)
        {
            GX.pd.PlaySound(Sound_Win);
            MyType = RSPTYPE.NONE;
            popresult?.OpenUI(PopEventRsp_Result.Win, StageKey, r.old_challenge_round, this);
        }
        else
        {
            Continue();
        }
    }

    /// <summary>
    /// The blow follows the hero's timing. When the last heart goes, the hero dies at 1.5 seconds,
    /// vanishes at 1.85, the grave lands at 2.0 and the result opens at 3.0.
    /// </summary>
    private IEnumerator MonsterStrikes(T_WEB_EVENT_RPS_EVENT_REWARD r)
    {
        yield return new WaitForSeconds(0.5f);
        PlayMonster(MonsterAttack);
        yield return new WaitForSeconds(0.5f);
        PlayMonster(MonsterIdle);
        obj_MyHitEff?.SetActive(true);
        GX.pd.PlaySound(Sound_Hit);
        LoseHeart(myHearts);
        main?.foregroundMgr?.ShakeCamera(4, 0.03f);
        yield return new WaitForSeconds(0.5f);
        obj_MyHitEff?.SetActive(false);
        if (r.old_player_hp != 1)
        {
            yield return new WaitForSeconds(0.1f);
            Continue();
            yield break;
        }

        GX.pd.PlaySound(Sound_PlayerDie);
        main?.cHeroPlay?.Play(Visuals.PuppetFigure.Die);
        yield return new WaitForSeconds(0.35f);
        main?.cHeroPlay?.SceneObject.SetActive(false);
        if (tr_grave is not null)
        {
            // The drop lasts as long as the wait that follows, so the sound and dust come as the
            // grave touches down; changing one time means changing both.
            tr_grave.MoveYTo(0f, 0.15f);
        }

        yield return new WaitForSeconds(0.15f);
        GX.pd.PlaySound(Sound_Dust);
        Burst(grave_dust);
        yield return new WaitForSeconds(1f);
        GX.pd.PlaySound(Sound_lose);
        MyType = RSPTYPE.NONE;
        popresult?.OpenUI(PopEventRsp_Result.Lose, StageKey, r.old_challenge_round, this);
    }

    private IEnumerator Draw()
    {
        // No heart moves in a draw; the pause only leaves time to read the pair before the buttons
        // return.
        yield return new WaitForSeconds(0.5f);
        Continue();
    }

    // The game goes on: the hand cleared and the state redrawn. The pair stays under its line until
    // the next hand is chosen, so the pictures never cycle under an outcome they no longer show.
    private void Continue()
    {
        MyType = RSPTYPE.NONE;
        RefreshUI();
    }

    /// <summary>The result's next round: the server has moved on.</summary>
    public void NextRound()
    {
        MyType = RSPTYPE.NONE;
        // StartCycles clears the old outcome line and sets the pictures moving, then RefreshUI
        // draws the round the stored state now names.
        StartCycles();
        RefreshUI();
    }

    // The first white heart of the row goes black under the heart-loss puff.
    private void LoseHeart(SpriteWidget[] hearts)
    {
        foreach (var heart in hearts)
        {
            // Inactive cells are skipped because they lie beyond the round's health. Taking the
            // first white one from the left matches how RefreshUI blackens hearts, so the later
            // redraw changes nothing visible.
            if (heart.SceneObject.ActiveSelf && heart.Color == Color.White)
            {
                heart.Color = Color.Black;
                if (obj_lose_eff is not null)
                {
                    obj_lose_eff.Transform.Position = heart.Transform.Position;
                    obj_lose_eff.SetActive(true);
                    Burst(particle_lose_eff);
                }

                return;
            }
        }
    }

    private static readonly string[] Outcomes = ["win", "lose", "draw"];

    private static void Burst(ParticleEmitter? effect)
    {
        if (effect is not null)
        {
            // Effects are built switched off, so the object is activated before the emitter plays.
            effect.SceneObject.SetActive(true);
            effect.Play();
        }
    }

    public void OnClickOpenRewardlist()
    {
        if (!GX.gd.IsConnecting())
        {
            Rewardlist?.OpenUI(StageKey);
        }
    }

    private void StartCycles()
    {
        UIText.Set(lb_exchange, string.Empty);
        IsMySpinType = true;
        IsEnemySpinType = true;
        // A timer already running is kept; a second one would step the pictures twice in each
        // interval.
        if (!IsInvoking(nameof(CycleHands)))
        {
            InvokeRepeating(nameof(CycleHands), 0f, CycleSeconds);
        }
    }

    private void StopCycles()
    {
        IsMySpinType = false;
        IsEnemySpinType = false;
        CancelInvoke(nameof(CycleHands));
    }

    /// <summary>One step of the hand cycles: each picture shows its index's hand and moves on.</summary>
    public void CycleHands()
    {
        if (IsMySpinType)
        {
            ShowHand(my_choice_type, (RSPTYPE)SpinMyTypeIndex);
            // The remainder wraps the index, so after paper (2) comes 3 % 3 = 0, scissors.
            SpinMyTypeIndex = (SpinMyTypeIndex + 1) % 3;
        }

        if (IsEnemySpinType)
        {
            ShowHand(enemy_choice_type, (RSPTYPE)SpinEnemyTypeIndex);
            SpinEnemyTypeIndex = (SpinEnemyTypeIndex + 1) % 3;
        }
    }

    private void ShowHand(SpriteWidget? picture, RSPTYPE type)
    {
        // NONE is 3, one past the end of tex_RSP_Type, so it leaves the picture as it is instead
        // of indexing the array.
        if (picture is not null && type != RSPTYPE.NONE)
        {
            picture.SpriteName = tex_RSP_Type[(int)type];
        }
    }

    /// <summary>
    /// Only the idle clip loops; attack and fall play once. Before the first monster is made there
    /// is no animator and the call does nothing.
    /// </summary>
    private void PlayMonster(string clip) => EnemyAnimatior?.Play(clip, loop: clip == MonsterIdle);

    /// <summary>Each frame: the daily reset's countdown; once past, the states are fetched again.</summary>
    protected override void Update()
    {
        if (USER_EVENT_DATA is not { } state)
        {
            return;
        }

        long remaining = state.next_reset_free_play_datetime - MgrTime.Instance.GetCurrentTime();
        // While the reset lies ahead the state is held at 1, which rearms the single fetch for
        // when the time passes.
        if (remaining >= 0)
        {
            _resetState = 1;
            UIText.Set(lb_time, EventText.TimeLeft(remaining));
            return;
        }

        if (_resetState == 2)
        {
            return;
        }

        // Marked before the request is sent, so the following frames do not send it again. Once
        // the callback stores a reset time that lies ahead, the next Update returns to 1.
        _resetState = 2;
        UIText.Set(lb_time, string.Empty);
        BHRecvManager.Instance.callback_event_get_user_event = CallbackResetEvents;
        ZIRizoVozoror.Instance.BHEventGetUserEvent();
        RefreshUI();
    }

    public void CallbackResetEvents(T_WEB_EVENT_GET_USER_EVENT RDATA)
    {
        GX.pd.SetUserEvent(RDATA.tbl_user_event_list);
        // RefreshUI reloads USER_EVENT_DATA from the store, which gives Update the new reset time
        // and the label the new count of free games.
        RefreshUI();
    }
}
